/*
 * Checks that units share one cached set of animation frames, and that reopening the assets
 * replaces it.
 */
namespace Townwatch.Game.Tests.Combat;

public class CombatArtTests
{
    [Fact]
    public void Units_of_a_kind_share_their_frames_until_the_assets_are_opened_again()
    {
        const string name = "unit/enemy/tank_02-move";
        Sprite[] Current() => [.. Enumerable.Range(0, 4).Select(i => Assets.Sprite($"{name}-{i}"))];
        var first = CombatArt.Frames(name, 4);
        Assert.Equal(Current(), first);
        // Compares references, not contents.
        Assert.True(first == CombatArt.Frames(name, 4), "a second unit got a set of its own");

        // Assigning the same folder still reloads the sprites.
        Assets.Folder = Assets.Folder;

        Assert.NotEqual(first[0], Current()[0]);
        Assert.Equal(Current(), CombatArt.Frames(name, 4));
    }
}
