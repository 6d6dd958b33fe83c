/*
 * Maps the two Black Friday purchase limits to their events; the other limits belong to no event
 * and give none.
 */
namespace Townwatch.Data;

/// <summary>Ties purchase limits to events.</summary>
public static class BuyLimitExtension
{
    public static EventIndex GetEventIndex(this BuyLimit buyLimit) => buyLimit switch
    {
        BuyLimit.black_friday_offer => EventIndex.black_friday_offer,
        BuyLimit.black_friday_reward => EventIndex.black_friday_reward,
        _ => EventIndex.none,
    };
}
