/*
 * Checks how the static Assets store finds, loads and lets go of content. The test framework makes
 * a new instance for each test, so the constructor builds a fresh Scratch from the four sources
 * and Dispose ends it. The tests then go through Assets, some after damaging or adding a file in
 * its folder or registering an asset of their own.
 */
using static Townwatch.ContentBuilder.Tests.Scratch;

namespace Townwatch.ContentBuilder.Tests;

public sealed class AssetStoreTests : IDisposable
{
    readonly Scratch content = new(
        ("art/sprite/flags/EUR.svg", $"{OpenSvg} width='9' height='9'/>"),
        ("art/tile/grass.svg", $"{OpenSvg} width='9' height='9'/>"),
        ("art/tank.svg", $"{OpenSvg} width='9' height='9'/>"),
        ("settings/Point.json", "{ 'X': 1, 'Why': 2 }"));

    public AssetStoreTests() => content.Build();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Addresses_are_never_paths()
    {
        // The file does exist in the folder, so a refusal shows that being on disk is not enough.
        // The last two addresses would reach built content if they were resolved as paths.
        var unlisted = Path.Combine(Assets.Folder, "unlisted.txt");
        File.WriteAllText(unlisted, "");
        string[] addresses = ["unlisted.txt", unlisted, "settings/../settings/Point.json", "sprite/flags/../flags/EUR"];

        Assert.All(addresses, address =>
        {
            Assert.False(Assets.Exists(address));
            Assert.Throws<AssetException>(() => Assets.Text(address));
            Assert.Throws<AssetException>(() => Assets.Sprite(address));
            Assert.Throws<AssetException>(() => Assets.FilePath(address));
        });
    }

    [Fact]
    public async Task A_load_fails_where_it_is_awaited_and_is_released_once()
    {
        Assets.Register("tile/grass.asset", () => new List<int>());
        var tile = Assets.Load<List<int>>("tile/grass.asset");
        // Neither this load nor the next throws here; the error comes out at the await.
        var missing = Assets.Load<Sprite>("sprite/flags/XYZ.png");
        var wrongKind = Assets.Load<Sprite>("tile/grass.asset");

        Assert.Same(await tile, Assets.Get<List<int>>("tile/grass.asset"));
        Assert.Same(await Assets.Load<Sprite>("sprite/flags/EUR.png"), Assets.Sprite("sprite/flags/EUR"));
        Assert.Contains("XYZ", (await Assert.ThrowsAsync<AssetException>(async () => await missing)).Message);
        Assert.Contains("not a Sprite", (await Assert.ThrowsAsync<AssetException>(async () => await wrongKind)).Message);
        // Even a failed load is released, and a second release of it throws.
        Assets.Release(missing);
        Assert.Throws<InvalidOperationException>(() => Assets.Release(missing));
    }

    [Fact]
    public void A_page_is_not_read_until_its_pixels_are_needed()
    {
        // Damaged before its first use: looking up the flag still works, and the error comes when
        // Pixels is read.
        File.WriteAllText(Path.Combine(Assets.Folder, "atlases/interface-0.png"), "damaged");

        var flag = Assets.Sprite("sprite/flags/EUR");

        Assert.Contains("interface-0.png", Assert.Throws<AssetException>(() => flag.Texture.Pixels).Message);
    }

    [Fact]
    public void A_page_out_of_use_makes_room_for_a_new_one_while_a_page_on_screen_stays()
    {
        var host = new HeadlessHost(content.Folders.CacheFolder);
        Runtime.Start(host);
        try
        {
            var (shown, idle) = (Assets.Sprite("sprite/flags/EUR").Texture, Assets.Sprite("tile/grass").Texture);
            (shown.HostCopy, idle.HostCopy) = (new MemoryStream(), new MemoryStream());
            for (var frame = 0; frame < 600; frame++)
                host.Step();
            // This is the one step that treats the two pages differently: after 600 idle frames it
            // puts just the shown page into use.
            new DrawList().Reserve(shown, 1);

            // Reading the pixels of a third page is what makes the store look for room.
            _ = Assets.Sprite("tank").Texture.Pixels;

            Assert.Equal((true, false), (shown.HostCopy != null, idle.HostCopy != null));
        }
        finally
        {
            // Runtime is static, so a failed assertion must not leave this host running for later
            // tests.
            Runtime.Stop();
        }
    }

    /// <summary>
    /// Point.json has X and Why, and Vector2 has no Why, so the read must name it instead of
    /// leaving Y at zero.
    /// </summary>
    [Fact]
    public void A_misspelt_setting_is_an_error() =>
        Assert.Contains("Why", Assert.Throws<AssetException>(() => Assets.Settings<Vector2>("Point")).Message);
}
