namespace Townwatch.MatchUi;

/// <summary>
/// What a match's result popups share. The back key that a player presses for the match as it ends must not close the
/// result before it has been seen, so the popup takes that key only once it has opened.
/// </summary>
public abstract class ResultPopup : BasePopup
{
    protected override bool IsBackKeyHeldWhileOpening => true;
}
