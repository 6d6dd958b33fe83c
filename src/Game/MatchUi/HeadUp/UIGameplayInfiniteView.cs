namespace Townwatch.MatchUi;

/// <summary>The head-up display of the infinite mode, which is that of a normal stage.</summary>
public sealed class UIGameplayInfiniteView : UIGameplayNormalView;
