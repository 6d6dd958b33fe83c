namespace Townwatch.Testing.Bot;

/// <summary>A sort of enemy to prepare for.</summary>
/// <param name="Hp">The hit points expected of one.</param>
/// <param name="Crowding">Enemies on each road cell that a sniper's shot crosses.</param>
/// <param name="Weight">How much it matters beside the other sorts.</param>
internal sealed record Threat(double Hp, double Crowding, double Weight);
