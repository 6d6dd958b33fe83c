// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>A limited-time event.</summary>
public enum EventIndex
{
    none = -1,
    black_friday_offer = 0,
    black_friday_reward = 1,
    special_stage = 2,
}

/// <summary>The period over which purchases of an entry are limited.</summary>
public enum BuyLimit
{
    none = 0,
    daily = 1,
    account = 2,
    black_friday_offer = 3,
    black_friday_reward = 4,
}

/// <summary>The storefront that an entry is meant for.</summary>
public enum ShopFlatformType
{
    all = 0,
    all_except_amazon = 1,
    amazon = 2,
    microsoft_store = 3,
}

/// <summary>A tab of the shop.</summary>
public enum CategoryType
{
    none = 0,
    gold = 1,
    item = 2,
    package = 3,
    ads = 4,
    subscription = 5,
    special = 6,
    energy = 7,
}

/// <summary>What a shop or event entry is paid with.</summary>
public enum PurchaseType
{
    none = -1,
    ad = 0,
    cash = 1,
    gold = 2,
}

/// <summary>What an entry of the random mode's shop is paid with.</summary>
public enum PurchaseTypeRandomShop
{
    none = -1,
    random_mode_resource = 0,
}

/// <summary>The kind of a store product.</summary>
public enum IAPProductType
{
    consumable = 0,
    nonconsumable = 1,
    subscription = 2,
}

/// <summary>When a slot of a package is delivered.</summary>
public enum ItemReceivedShopPackageType
{
    none = 0,
    login_day = 1,
}
