namespace Townwatch.Engine;

/// <summary>Finds room for pictures made at run time, in rows on square pages, so that they share draw calls.</summary>
public sealed class ShelfAtlas(string name, int side)
{
    /// <summary>Clear texels between neighbours, so that filtering does not mix them.</summary>
    const int Gap = 2;

    Texture? page;
    int x;
    int y;
    int shelfHeight;

    /// <summary>Reserves a transparent region, already marked as changed, for the caller to fill.</summary>
    public (Texture Page, int X, int Y) Add(int width, int height)
    {
        if (Math.Max(width, height) > side - 2 * Gap) return (new Texture(name, width, height), 0, 0);
        if (x + width + Gap > side) (x, y, shelfHeight) = (Gap, y + shelfHeight + Gap, 0);
        if (page == null || y + height + Gap > side) (page, x, y, shelfHeight) = (new Texture(name, side, side), Gap, Gap, 0);

        var place = (page, x, y);
        page.MarkDirty(y, height);
        x += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }
}
