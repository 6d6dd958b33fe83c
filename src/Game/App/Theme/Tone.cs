namespace Townwatch.App;

/// <summary>What a button's colour says: green goes on, blue is neutral, red destroys, slate keeps quiet, orange calls.</summary>
public enum Tone { Neutral, Confirm, Danger, Quiet, Accent, Gold, Violet, Teal }
