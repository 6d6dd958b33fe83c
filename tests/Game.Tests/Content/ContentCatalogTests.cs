/*
 * Gathers the addresses of pictures and sounds as text and reports those that lead to nothing. The
 * group methods yield addresses without an extension, and the first test adds .png to the pictures
 * and looks each one up in Assets. Themes differs: it makes the map tiles itself and yields
 * finished messages instead of addresses. The second test covers addresses that depend on
 * configuration rows and leaves their making to RowArt and UnitArt. Misses are collected before
 * anything is asserted, so one run names them all.
 */
using Townwatch.LocalServices;

namespace Townwatch.Game.Tests;

/// <summary>
/// The game forms most addresses of pictures and sounds from enumeration names and cell codes, so no compiler notices one
/// that is missing. This walks them all; whatever adds such an address adds it here.
/// </summary>
public class ContentCatalogTests
{
    [Fact]
    public void Every_picture_and_sound_that_an_enumeration_or_a_cell_code_names_exists()
    {
        using var engine = Driver.Bare();
        // The map tiles are fetched by address in Themes, so they must be registered before the
        // query runs.
        MapTileAssets.Register();

        // The order of the chain matters. Sounds joins after .png is added, because its addresses
        // are looked up without that extension, and Themes joins after the filter, because its
        // messages are no addresses and would all count as missing. ToList runs the walk once for
        // both the count and the message.
        var missing = Towers().Concat(Enemies()).Concat(Abilities()).Concat(Items()).Concat(Effects()).Concat(Interface())
            .Concat(Flags()).Select(address => address + ".png").Concat(Sounds())
            .Where(address => !Assets.Exists(address)).Concat(Themes()).ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Fact]
    public void Every_picture_that_the_game_composes_from_a_row_exists()
    {
        using var engine = Driver.Bare();
        var tables = ConfigSources.Tables();
        var objects = tables.GetConfig<ObjectsConfig>();

        // An empty result alone could also mean that no address was composed at all, which is why
        // the next check asks for at least one address per turret and enemy.
        Assert.Empty(RowArt.Check(tables, address => Assets.Exists($"{address}.png")));
        // Each kind that the game composes addresses for has its rows.
        Assert.All(Enum.GetValues<ObjectIndex>().Where(index => index.IsTurret() || index is >= ObjectIndex.soldier_01 and <= ObjectIndex.tank_05),
            index => Assert.NotEmpty(UnitArt.Of(objects.GetObj(index).Required($"{index}"))));
    }

    static IEnumerable<string> Towers()
    {
        foreach (var kind in Enum.GetValues<ObjectType>().Where(kind => kind.IsTower()))
            yield return UnitArt.ClassIcon(kind);
        // The comparison leaves out none, which has no stat picture. The loop after it uses >=
        // because the upgrade tree does need an icon for none.
        foreach (var stat in Enum.GetValues<UpgradeType>().Where(stat => stat > UpgradeType.none))
            yield return UnitArt.Stat(stat);
        // The upgrade tree's icons for the nodes of the placed abilities.
        foreach (var kind in Enum.GetValues<UpgradeType>().Where(stat => stat >= UpgradeType.none))
        {
            yield return UnitArt.UpgradeIcon(ObjectIndex.teleport, kind);
            yield return UnitArt.UpgradeIcon(ObjectIndex.mine, kind);
        }
    }

    static IEnumerable<string> Enemies()
    {
        // Counting through the enumeration needs an unbroken run of named values from soldier_01
        // to tank_05. A gap would print as a bare number and be reported as a missing picture.
        for (var enemy = ObjectIndex.soldier_01; enemy <= ObjectIndex.tank_05; enemy++)
            yield return $"ui-sprite/enemy-portrait/{enemy}";
        for (var stars = 1; stars <= 3; stars++)
            yield return $"unit/enemy/stars-{stars}";
    }

    static IEnumerable<string> Abilities()
    {
        foreach (var placed in (ObjectIndex[])[ObjectIndex.mine, ObjectIndex.teleport, ObjectIndex.emp_bomb, ObjectIndex.gas,
                     ObjectIndex.barricade])
            yield return $"unit/ability/{placed}";
        // The red mine has no value of its own in the enumeration, so its name is written out.
        yield return "unit/ability/mine-red";
        yield return $"ui-sprite/tower-avatar/{ObjectIndex.mine}";
        yield return $"ui-sprite/tower-avatar/{ObjectIndex.teleport}";
    }

    static IEnumerable<string> Items()
    {
        // An ability is looked up under two names, its own and that of its object index, so both
        // spellings need a picture.
        var abilities = Enum.GetValues<AbilityType>().Where(ability => ability != AbilityType.none)
            .SelectMany(ability => new[] { $"{ability}", $"{ability.GetObjectIndex()}" });
        var rewards = Enum.GetValues<NameItem>().Where(item => item > NameItem.gold).Select(item => $"{item}");
        // Union drops names that abilities and rewards share, so a missing picture is not listed
        // twice. Gold is left out of the rewards because its icons have other addresses, given
        // below.
        foreach (var name in abilities.Union(rewards))
        {
            yield return $"ui-sprite/ability-icon/{name}";
            yield return $"ui-sprite/ability-icon/{name}-light";
        }
        for (var card = ObjectIndex.card_recover_life_time; card <= ObjectIndex.random_box; card++)
            yield return $"ui-sprite/ability-icon/{card}";
        yield return "ui-sprite/item-icon/gold";
        yield return "ui-sprite/item-icon/energy";
        for (var pile = 1; pile <= 7; pile++)
            yield return $"ui-sprite/gold/icon-currency-gold-{pile}";
    }

    /// <summary>What the pools of a match spawn by name, and the pictures each shows.</summary>
    static IEnumerable<string> Effects()
    {
        // These names come from no enumeration. They must match the spelling in the game letter by
        // letter, including the mix of underscores and hyphens.
        foreach (var shot in (string[])["bullet_gun", "bullet_cannon", "bullet_sniper", "bullet_shell", "bullet_shell_cannon",
                     "muzzle-gun", "muzzle-cannon", "muzzle-sniper", "impact", "critical"])
            yield return $"effect/shot/{shot}";
        // Frames count from 0, so the explosion has pictures 0 to 7 and the lightning 0 to 3.
        for (var frame = 0; frame < 8; frame++)
            yield return $"effect/explosion/frame-{frame}";
        for (var frame = 0; frame < 4; frame++)
            yield return $"effect/explosion/lightning-{frame}";
        foreach (var trace in (string[])["soldier", "vehicle"])
            yield return $"effect/particle/trace-{trace}";
        foreach (var status in (string[])["slow", "stun", "buff", "hero", "burn-0", "burn-1", "burn-2"])
            yield return $"effect/status/{status}";
    }

    static IEnumerable<string> Interface()
    {
        // Ranks count from 1, unlike the animation frames, and each needs both a badge and a
        // background.
        for (var rank = 1; rank <= 3; rank++)
        {
            yield return $"ui-sprite/rank/top_{rank}";
            yield return $"ui-sprite/rank/bg_top_{rank}";
        }
        yield return "ui-sprite/rank/bg";
        foreach (var icon in (string[])["icon-time-life", "icon-upgrade", "icon-mirror", "icon-random-box"])
            yield return $"ui-sprite/icon-colorful/{icon}";
        foreach (var icon in (string[])["finger", "pointer", "guide", "coin", "token", "energy", "star", "star-empty"])
            yield return $"ui-sprite/icon/{icon}";
    }

    /// <summary>The flag of every region that the stand-in can report, the neutral one included.</summary>
    static IEnumerable<string> Flags()
    {
        // The 26 by 26 locales give 676 readings, many of which can share a code. The set keeps
        // each code once and in order.
        var codes = new SortedSet<string>();
        foreach (var first in "ABCDEFGHIJKLMNOPQRSTUVWXYZ")
        {
            foreach (var second in "ABCDEFGHIJKLMNOPQRSTUVWXYZ")
            {
                // Installing a host changes what PlatformServices.Current returns, so the code is
                // read straight away. This method is no iterator: the whole loop runs while the
                // test is still putting its query together.
                LocalPlatform.Install(new HeadlessHost(Path.GetTempPath()) { Locale = $"xx-{first}{second}" });
                codes.Add(PlatformServices.Current.Device.RegionCode);
            }
        }
        return codes.Select(code => $"sprite/flags/{code}");
    }

    /// <summary>
    /// Two keys are left out: none, and move_emp, for which no sound file is asked.
    /// </summary>
    static IEnumerable<string> Sounds() =>
        Enum.GetValues<AudioKey>().Except([AudioKey.none, AudioKey.move_emp]).Select(key => $"audio/{key}");

    /// <summary>Every cell code of every theme: its tile is made, and the code has its picture; a failure names what is missing.</summary>
    static IEnumerable<string> Themes()
    {
        foreach (var theme in MapTileAssets.Themes)
        {
            // The theme's number picks its block of ten codes: theme 1 has obstacles at 410 to
            // 419, big obstacles at 510 to 519 and decorations at 610 and 611.
            var offset = 10 * (int)theme;
            var address = $"tile/map-tile-{theme}.asset";
            // A theme whose tile cannot be made yields one message and is skipped, since its codes
            // have nothing to be checked against.
            if (Fault(() => Assets.Get<MapTile>(address)) is { } fault)
            {
                yield return $"{theme}: {fault}";
                continue;
            }
            var tile = Assets.Get<MapTile>(address);
            // Not all ten codes need be in use. Those that map to no obstacle are passed over, so
            // a gap in the block is not reported.
            foreach (var code in Enumerable.Range(400 + offset, 10).Where(HasObstacle))
            {
                if (!tile.cfgSprObstacle.Exists(row => row.code == code)) yield return $"{theme}: obstacle {code}";
            }
            foreach (var code in Enumerable.Range(500 + offset, 10).Where(HasObstacle))
            {
                if (!tile.cfgSprBigObstacle.Exists(row => row.code == code)) yield return $"{theme}: big obstacle {code}";
            }
            foreach (var code in (int[])[600 + offset, 601 + offset])
            {
                if (!tile.cfgSprDecorator.Exists(row => row.code == code)) yield return $"{theme}: decoration {code}";
            }
            // Three overlays with five positions each make 15 tiles per theme, and each is fetched
            // separately so that one failure does not hide the others.
            foreach (var overlay in (string[])["townhall", "townhallSide", "townhallUpside"])
            {
                foreach (var idx in (int[])[2, 4, 5, 6, 8])
                {
                    if (Fault(() => Assets.Get<Tile>($"tile/main-base/{theme}/{overlay}-{idx}.asset")) is { } missing)
                        yield return $"{theme}: {missing}";
                }
            }
        }
    }

    /// <summary>
    /// Turns a failed fetch into its message and a successful one into null. Only AssetException is
    /// caught; another error goes on and fails the test.
    /// </summary>
    static string? Fault(Action make)
    {
        try
        {
            make();
            return null;
        }
        catch (AssetException error)
        {
            return error.Message;
        }
    }

    static bool HasObstacle(int code) => ObjectIndexExtension.GetObstacleFromTileType(code) != ObjectIndex.none;
}
