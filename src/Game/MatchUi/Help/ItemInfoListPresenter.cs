/*
 * Shows a card's localized name on the left and its chance in gold on the right.
 */
namespace Townwatch.MatchUi;

/// <summary>One card of the random box, and its chance.</summary>
public sealed class ItemInfoListPresenter : View
{
    LocalizedText txtName = null!;
    Label txtRate = null!;

    public void SetData(ObjectIndex objectIndex, float rate)
    {
        txtName.SetKey(LocalizeHelper.GetNameCardForInfo(objectIndex));
        // The rate is already in percent: 12.5 becomes "12.5%", with a point in any culture.
        txtRate.Text = FormattableString.Invariant($"{rate:G7}%");
    }

    protected override Element Layout() =>
        Card(Line("").Left().Flex().Bind(out txtName), txtRate = Literal().Tint(Palette.Gold)).AsRow().Padding(28, 16).Stretch();
}
