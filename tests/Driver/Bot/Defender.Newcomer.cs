namespace Townwatch.Testing.Bot;

/// <summary>
/// A player of the first hour. It knows what the lessons showed: towers go beside the road, a tower can be upgraded, guns clear an
/// obstacle that is tapped and leave it when it is tapped again, and the teleport and the mine stop an enemy. Of the towers it
/// knows what the upgrade page says: machine guns for soldiers and light vehicles, cannons for heavy ones, and helpers that serve
/// the guns. Before the first enemy shows it builds an opening of one-star machine guns, spread over the entrances. Then it
/// spends its gold as it comes, on an upgrade when it can pay one and on a new tower otherwise, machine guns first and mostly,
/// and builds for the enemies that it has seen on the stage, not for those to come, though it has the roads of the map in mind
/// and likes a cell where they meet. When a wave runs through to the townhall it reaches into the bag, and it smashes obstacles
/// with the hammer while it has one. It never pauses, and does one thing at a time, at most every <see cref="Pace"/> game seconds.
/// A person meets a stage more slowly than the bot: it reads a new map before it builds, takes one of the cells that look good
/// rather than the best, and answers a heavy enemy or an entrance that it had not met on the stage only some seconds after it
/// shows; then it guards the new road before it upgrades anything.
/// </summary>
partial class Defender
{
    /// <summary>Game seconds between two actions.</summary>
    const double Pace = 3;

    /// <summary>The furthest a road cell can be from a cell beside it, diagonals included.</summary>
    const float Beside = 1.5f;

    /// <summary>Guns that it builds before each tower that only helps others.</summary>
    const int GunsForEachHelper = 4;

    /// <summary>Machine guns that it builds before each gun of another kind: the upgrade page's first gun is the one it trusts.</summary>
    const int MachineGunsForEachOther = 3;

    /// <summary>
    /// Game seconds from the start of a match on a stage not played before, before the first build, on a map of one entrance;
    /// each further entrance adds <see cref="Noticing"/>. The first stage's map is shown by its lesson.
    /// </summary>
    const double Reading = 12;

    /// <summary>The same on a stage tried before, whose map it knows.</summary>
    const double Rereading = 5;

    /// <summary>Game seconds between the first sight of a new heavy enemy or entrance and the first answer to it.</summary>
    const double Noticing = 8;

    /// <summary>
    /// How much a road that it has read on the map, but seen no enemy on yet, counts in choosing a cell: a person sees where the
    /// roads meet, and builds there sooner than on a road of one entrance.
    /// </summary>
    const double Glimpsed = 0.5;

    /// <summary>How much the other roads count once enemies are about, beside the road of those nearest the townhall.</summary>
    const double Elsewhere = 0.2;

    /// <summary>A cell is among the good ones when it sees this share of the road that the best one sees.</summary>
    const double GoodCell = 0.7;

    /// <summary>The game second from which it acts again.</summary>
    double nextMove = -1;

    /// <summary>Path points before the townhall within which an enemy is seen to have got through.</summary>
    const int AtTheDoor = 3;

    /// <summary>The entrances whose enemies it has seen get through since it last built a gun for them.</summary>
    readonly HashSet<int> leaking = [];

    /// <summary>For each entrance and each heavy kind, the game second from which it is answered.</summary>
    readonly Dictionary<int, double> noticedLines = [];

    double? noticedHeavy;

    /// <summary>Whether an enemy has shown in this match; until then it builds its opening.</summary>
    bool isUnderway;

    Random? whim;

    /// <summary>The kinds of enemy that the player has met on this stage, in this match or an earlier try.</summary>
    public HashSet<ObjectIndex> Seen { get; init; } = [];

    /// <summary>The entrances that enemies have come by on this stage, in this match or an earlier try.</summary>
    public HashSet<int> Entrances { get; init; } = [];

    static bool IsHeavy(ObjectIndex enemy) => enemy.IsTank() || enemy == ObjectIndex.truck;

    void ActAsNewcomer()
    {
        var now = Minutes * 60;
        if (nextMove < 0)
        {
            // Known from an earlier try, and so answered at once.
            foreach (var line in Entrances) noticedLines[line] = 0;
            if (Seen.Any(IsHeavy)) noticedHeavy = 0;
            var isShown = Taught > 0 || (Mode, GamePlayManager.stage) == (GameModeType.normal, 1);
            // Each further entrance is more of the map to take in.
            var reading = Reading + Noticing * (MapController.instance.lPaths.Count - 1);
            nextMove = isShown ? 0 : Seen.Count > 0 ? Rereading : reading;
            // HashCode is salted for each process, so the seed is mixed by hand to give the same player on every run.
            whim = new Random((((game.Host.RandomSeed ?? 0) * 31 + (int)Mode) * 1009 + GamePlayManager.stage) * 7 + Seen.Count);
        }
        foreach (var enemy in Enemies)
        {
            isUnderway = true;
            Seen.Add(enemy.objectIndex);
            // The first entrance is what the player watches for; another one takes a while to be seen for what it is.
            if (Entrances.Add(enemy.numberLine)) noticedLines[enemy.numberLine] = noticedLines.Count == 0 ? now : now + Noticing;
            if (IsHeavy(enemy.objectIndex)) noticedHeavy ??= now + Noticing;
            if (enemy.GetRangeWithMainBase() <= AtTheDoor) leaking.Add(enemy.numberLine);
        }
        if (now < nextMove || IsInterrupted) return;
        // The game runs on while the player clicks, and the last enemy may fall before the click is done.
        var acted = false;
        try
        {
            Timed(() => acted = LetGoOfObstacle() || Teleport() || LayMine() || ReachIntoBag() || Improve() || TapObstacle());
        }
        catch (DriverException) when (IsInterrupted)
        {
            return;
        }
        if (acted) nextMove = Minutes * 60 + Pace;
    }

    /// <summary>
    /// Guards a road that enemies are seen to come by and that no gun reaches; otherwise upgrades the least grown of its towers
    /// if the gold is there, or else builds beside the road.
    /// </summary>
    bool Improve()
    {
        var gold = game.MatchGold;
        if (!isUnderway) return BuildOpening(gold);
        if (OpenLine() is var (line, open))
        {
            var built = Build(gold, [.. open.Select(spot => (spot, 1.0))], gunsOnly: true);
            if (built) leaking.Remove(line);
            return built;
        }

        var upgrade = Towers
            .Select(tower => (tower, Ladder: Ladder(tower.objectType)))
            .Where(pair => pair.tower.level < pair.Ladder.Count && CanTap(pair.tower.Position))
            .Select(pair => (pair.tower, Price: pair.Ladder[pair.tower.level].Price))
            .Where(pair => pair.Price <= gold)
            .OrderBy(pair => pair.tower.level)
            .FirstOrDefault();
        if (upgrade.tower is { } grown)
        {
            Buy(grown.posArray, grown.objectType, upgrade.Price);
            return true;
        }
        return Build(gold, Watched(), gunsOnly: false);
    }

    /// <summary>
    /// Before any enemy shows, a one-star machine gun beside the road of the entrance that fewest guns reach, with the other
    /// roads in mind as they are read on the map.
    /// </summary>
    bool BuildOpening(long gold)
    {
        var lines = MapController.instance.lPaths.Select(line => line.path.SelectMany(Roads.Walk).ToList()).ToList();
        if (lines.Count == 0) return false;
        int Reaching(List<Vector2> road) => Towers.Count(tower => tower.objCfg.index.IsTurretAttack()
            && road.Exists(spot => Vector2.Distance(spot, tower.Position) < tower.rangeRx.Value));
        var barest = lines.Index().MinBy(line => Reaching(line.Item)).Index;
        List<(Vector2 Spot, double Weight)> watched = [.. lines.SelectMany((road, index) =>
            road.Select(spot => (spot, index == barest ? 1 : Glimpsed)))];
        return Build(gold, watched, gunsOnly: true, only: ObjectType.machine_gun_tower);
    }

    bool Build(long gold, List<(Vector2 Spot, double Weight)> road, bool gunsOnly, ObjectType? only = null)
    {
        var wanted = only is { } named ? player.Towers.Contains(named) ? named : null : NextKind(gunsOnly);
        if (wanted is not { } kind || Ladder(kind) is not [var (first, price), ..] || price > gold) return false;
        if (RoadsideCells(first, road).Cast<Vector2Int?>().FirstOrDefault() is not { } cell) return false;
        Buy(cell, kind, price);
        return true;
    }

    /// <summary>
    /// The spots of the roads, each weighed by how much the player has in mind: the road of the entrance whose enemies are nearest
    /// the townhall, when it has noticed them, fully, and the others by <see cref="Glimpsed"/>. Where roads meet, a spot counts
    /// for each. A person builds for the enemies in sight, and so spreads the towers over the roads as the waves come.
    /// </summary>
    List<(Vector2 Spot, double Weight)> Watched()
    {
        var noticed = IsNoticed();
        var answered = Leader is { } leader && noticed(leader.numberLine - 1) ? leader.numberLine - 1
            : Enumerable.Range(0, MapController.instance.lPaths.Count).Where(noticed).DefaultIfEmpty(-1).Last();
        return [.. MapController.instance.lPaths.SelectMany((line, index) =>
            line.path.SelectMany(Roads.Walk).Select(spot => (spot, index == answered ? 1 : Elsewhere)))];
    }

    /// <summary>The entrances that it has noticed enemies at, each with the spots of its road.</summary>
    IEnumerable<(int Line, List<Vector2> Road)> Noticed()
    {
        var noticed = IsNoticed();
        return MapController.instance.lPaths.Select((line, index) => (Line: index + 1, Road: line.path.SelectMany(Roads.Walk).ToList()))
            .Where(line => noticed(line.Line - 1));
    }

    Func<int, bool> IsNoticed()
    {
        var now = Minutes * 60;
        return index => noticedLines.TryGetValue(index + 1, out var from) && from <= now;
    }

    /// <summary>
    /// A noticed entrance that wants a gun first, with its road: one that no gun reaches anywhere, or one whose enemies it has
    /// seen get through to the townhall.
    /// </summary>
    (int Line, List<Vector2> Road)? OpenLine() => Noticed().Cast<(int Line, List<Vector2> Road)?>().FirstOrDefault(line =>
        leaking.Contains(line!.Value.Line) || !Towers.Exists(tower => tower.objCfg.index.IsTurretAttack()
            && line.Value.Road.Exists(spot => Vector2.Distance(spot, tower.Position) < tower.rangeRx.Value)));

    void Buy(Vector2Int cell, ObjectType type, int price)
    {
        if (TowerManager.instance.IsHasTurret(cell)) game.ChooseOnCell((cell.X, cell.Y), "Upgrade");
        else game.Build(type, (cell.X, cell.Y));
        Spent[type] = Spent.GetValueOrDefault(type) + price;
    }

    /// <summary>
    /// A machine gun, but for a gun of another kind that suits the enemies seen for every few machine guns, the one that it has
    /// fewest of, the cheapest first; and a helper for every few guns.
    /// </summary>
    ObjectType? NextKind(bool gunsOnly)
    {
        var offered = player.Towers.Where(type => Ladder(type).Count > 0).ToList();
        int Count(ObjectType type) => Towers.Count(tower => tower.objectType == type);
        var guns = Towers.Count(tower => tower.objCfg.index.IsTurretAttack());
        var helper = offered.Where(type => !IsGun(type)).FirstOrDefault(type => (Count(type) + 1) * GunsForEachHelper <= guns);
        if (helper != default && !gunsOnly) return helper;
        var isHeavySeen = noticedHeavy <= Minutes * 60;
        var machineGuns = offered.Contains(ObjectType.machine_gun_tower) ? Count(ObjectType.machine_gun_tower) : int.MaxValue / 2;
        var other = offered.Where(type => IsGun(type) && type != ObjectType.machine_gun_tower
                && (type != ObjectType.cannon_tower || isHeavySeen) && (Count(type) + 1) * MachineGunsForEachOther <= machineGuns)
            .OrderBy(Count).ThenBy(type => Ladder(type)[0].Price)
            .Cast<ObjectType?>().FirstOrDefault();
        return other ?? (offered.Contains(ObjectType.machine_gun_tower) ? ObjectType.machine_gun_tower : null);
    }

    bool IsGun(ObjectType type) => stats.Values.First(tower => tower.Type == type).IsGun;

    /// <summary>
    /// Free cells beside the road, one of the good ones first: for a gun or a warper those that see most of the road given,
    /// for a radar those among most guns.
    /// </summary>
    IEnumerable<Vector2Int> RoadsideCells(TowerStats tower, List<(Vector2 Spot, double Weight)> watched)
    {
        var road = MapController.instance.posPaths;
        var scored = FreeCells()
            .Select(cell => (Cell: cell, Centre: map.ArrCoordToWorld(cell)))
            .Where(cell => road.Exists(spot => Vector2.Distance(spot, cell.Centre) < Beside))
            .Select(cell => (cell.Cell, Score: tower.Type == ObjectType.radar_tower
                ? Towers.Count(gun => gun.objCfg.index.IsTurretAttack() && Vector2.Distance(gun.Position, cell.Centre) < tower.Range)
                : watched.Sum(spot => Vector2.Distance(spot.Spot, cell.Centre) < tower.Range ? spot.Weight : 0)))
            .OrderByDescending(cell => cell.Score).ToList();
        if (scored.Count == 0) return [];
        var good = scored.FindAll(cell => cell.Score >= scored[0].Score * GoodCell);
        var chosen = good[whim!.Next(good.Count)];
        return [chosen.Cell, .. scored.Where(cell => cell.Cell != chosen.Cell).Select(cell => cell.Cell)];
    }

    /// <summary>Takes the guns off the obstacle that they were set on, once an enemy walks into reach of one that is busy with it.</summary>
    bool LetGoOfObstacle()
    {
        if (match.GetObstacleSelected() is not { } obstacle || !CanTap(obstacle.posWorld)) return false;
        var busy = Towers.FindAll(tower => tower is TowerGunObject { obstacleSelectTarget: not null });
        if (!Enemies.Any(enemy => busy.Exists(gun => Vector2.Distance(gun.Position, enemy.Position) < gun.rangeRx.Value))) return false;
        game.ClickWorld(obstacle.posWorld);
        return true;
    }

    /// <summary>
    /// While no enemy is about, smashes an obstacle that one of the guns reaches with the hammer if the bag holds one, or else
    /// sets the guns on it.
    /// </summary>
    bool TapObstacle()
    {
        if (Enemies.Any() || match.GetObstacleSelected() != null) return false;
        var obstacle = ObstacleManager.instance.lObstacle.FirstOrDefault(obstacle => !obstacle.IsDestroy && CanTap(obstacle.posWorld)
            && Towers.Exists(tower => Vector2.Distance(tower.Position, obstacle.posWorld) < tower.rangeRx.Value));
        if (obstacle == null) return false;
        if (CanReachInBag(AbilityType.hammer)) game.SelectItem(AbilityType.hammer);
        game.ClickWorld(obstacle.posWorld);
        return true;
    }
}
