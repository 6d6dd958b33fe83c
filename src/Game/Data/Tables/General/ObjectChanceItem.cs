namespace Townwatch.Data;

/// <summary>A card and its weight in a draw.</summary>
public sealed record ObjectChanceItem(ObjectIndex objectIndex, int itemRate);
