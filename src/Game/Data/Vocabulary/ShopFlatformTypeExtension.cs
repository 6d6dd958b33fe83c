namespace Townwatch.Data;

/// <summary>Tells which storefronts' event entries this build offers.</summary>
public static class ShopFlatformTypeExtension
{
    public static bool IsValid(this ShopFlatformType flatform) =>
        flatform is not (ShopFlatformType.amazon or ShopFlatformType.microsoft_store);
}
