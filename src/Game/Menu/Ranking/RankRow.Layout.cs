/*
 * Lays out the shared row; medal and rank number occupy one slot because SetPlayer shows just one
 * of them.
 */
namespace Townwatch.Menu;

partial class RankRow
{
    /// <summary>The right end of the row.</summary>
    protected abstract Element Result();

    protected override Element Layout() => bg = Row(gap: 14,
        Stack(imgTop3 = Icon(size: 64), txtRank = Literal().MaxWidth(64)).Size(64),
        imgFlag = Icon().Size(54, 36),
        txtName = Literal(size: 30).Plain().Left().Flex(),
        Result()).Padding(new Insets(14, 0, 24, 4)).Height(84).Stretch();
}
