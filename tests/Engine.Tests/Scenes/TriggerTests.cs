/*
 * Checks which circles a zone reports as entered, staying or left, and compares the grid search
 * behind it with plain geometry and with counted work. A zone is a CircleTrigger whose Detects
 * mask names layers, and Circle makes the targets on such a layer. Zone hooks up handlers that
 * write into the shared events list; Stayed is left to the tests that want it. Contacts are
 * refreshed by Step, so a test moves or changes circles first and steps afterwards.
 */
namespace Townwatch.Engine.Tests;

public sealed class TriggerTests : EngineTest
{
    const int Enemies = 1, Rocks = 2;

    readonly List<string> events = [];

    [Fact]
    public void A_zone_reports_motionless_circles_of_its_layers_as_its_radius_changes()
    {
        var zone = Zone(radius: 1);
        zone.Stayed += _ => events.Add("stay");
        Circle(3, 0);
        Circle(0, 0, Rocks);
        Step();
        Assert.Empty(events);

        // Circles have a radius of 0.5 unless told otherwise, so the reach becomes 3.1 and covers
        // the distance of 3. Halving the scale below makes it 1.3 + 0.5 = 1.8, and the circle
        // leaves.
        zone.Radius = 2.6f;
        // The first frame raises the enter and the second the stay: a circle is not reported as
        // staying on the frame it enters.
        Step(2);
        zone.Object.LocalScale = new Vector2(0.5f);
        Step();

        Assert.Equal(["enter", "stay", "exit"], events);
    }

    [Fact]
    public void A_zone_reports_by_what_it_detects_and_listens_to_now()
    {
        var zone = Zone(radius: 1);
        zone.Detects = 0;
        Circle(0, 0);
        Circle(0.5f, 0, Rocks);
        Step();
        Assert.Empty(events);

        zone.Detects = Enemies | Rocks;
        Step();
        Action<CircleTrigger> stay = _ => events.Add("stay");
        zone.Stayed += stay;
        Step();
        zone.Stayed -= stay;
        zone.Detects = Rocks;
        // Only the enemy leaves, as the rock is still detected, and the second frame shows that
        // the exit is not repeated.
        Step(2);

        Assert.Equal(["enter", "enter", "stay", "stay", "exit"], events);
    }

    [Fact]
    public void A_pooled_circle_exits_at_once_and_enters_again_in_its_next_life()
    {
        var zone = Zone(radius: 1);
        var enemy = Circle(0, 0);
        Step();

        enemy.SetActive(false);
        // There is no Step between the deactivation and this line: the exit is raised inside
        // SetActive.
        Assert.Equal(["enter", "exit"], events);
        enemy.SetActive(true);
        Step();
        zone.Object.Destroy();
        Step();

        Assert.Equal(["enter", "exit", "enter", "exit"], events);
    }

    [Fact]
    public void A_circle_killed_by_one_zone_never_enters_the_next()
    {
        // The handler added in Zone runs first and records the enter; this one then deactivates
        // the circle, which raises the exit within the same search, before the second zone has its
        // turn.
        Zone(radius: 1).Entered += other => other.SetActive(false);
        var second = Zone(radius: 1);
        Circle(0, 0);
        Step();

        Assert.Equal(["enter", "exit"], events);
        Assert.Empty(second.Contacts);
    }

    [Fact]
    public void Every_circle_on_an_object_follows_it_whichever_of_them_come_and_go()
    {
        var zone = Zone(radius: 1);
        var carrier = Scenes.Root.AddChild(new SceneObject());
        var holder = carrier.AddChild(new SceneObject { LocalPosition = new Vector2(5, 0) });
        var (first, second) = (holder.Add(new CircleTrigger { Layer = Enemies }), holder.Add(new CircleTrigger { Layer = Enemies }));
        Step();
        Assert.Empty(zone.Contacts);

        carrier.Position = new Vector2(-5, 0);
        Step();
        Assert.Equal([first, second], zone.Contacts);

        // From here one circle is off while the shared object moves, and then the other is
        // switched off and on. Both must still end up where the holder is, whichever was
        // registered last.
        first.Enabled = false;
        carrier.Position = Vector2.Zero;
        Step();
        Assert.Empty(zone.Contacts);

        first.Enabled = true;
        second.Enabled = false;
        second.Enabled = true;
        holder.LocalPosition = Vector2.Zero;
        Step();
        Assert.Equal([first, second], zone.Contacts);
    }

    [Fact]
    public void The_grid_finds_what_brute_force_finds_however_far_some_circles_are()
    {
        var random = new Random(5);
        var circles = Enumerable.Range(0, 400).Select(_ => Circle(0, 0)).ToList();
        var zones = Enumerable.Range(0, 30).Select(_ => Zone(random.NextSingle() * 4)).ToList();
        circles[1].Radius = 6;
        for (var round = 0; round < 10; round++)
        {
            foreach (var circle in circles.Concat(zones)) circle.Position = new Vector2(random.NextSingle(), random.NextSingle()) * 30 - new Vector2(15);
            // One circle and one zone share a spot some two billion units out, so they must find
            // each other there, and the search must cope with such coordinates beside a field only
            // 30 wide.
            circles[0].Position = zones[0].Position = new Vector2(int.MaxValue, int.MinValue);
            Step();

            foreach (var zone in zones)
                Assert.Equal(circles.Where(c => Vector2.Distance(c.Position, zone.Position) <= c.Radius + zone.Radius).ToHashSet(), zone.Contacts.ToHashSet());
        }
    }

    [Fact]
    public void A_ray_returns_every_hit_on_its_line_nearest_first()
    {
        var (far, near, around) = (Circle(6, 0.3f), Circle(2, 0), Circle(-0.2f, 0));
        // These three are missed: one lies behind the start, one passes 0.1 beside the line, and
        // one begins at 8.5, beyond the reach of 8. The direction has a length of 5, which must
        // not stretch that reach.
        foreach (var (x, y) in new[] { (-2f, 0f), (4, 0.6f), (9, 0) }) Circle(x, y);
        Circle(3, 0, Rocks);
        var hits = new List<RayHit>();

        Physics.RaycastAll(Vector2.Zero, new Vector2(5, 0), 8, Enemies, hits);

        Assert.Equal([around, near, far], hits.Select(hit => hit.Trigger));
        Assert.Equal(new Vector2(1.5f, 0), hits[1].Point);
    }

    /// <summary>
    /// A field ten times the size at the same density does ten times the counted work, unless its searches look at every
    /// circle: the grid does that for the circles it keeps apart as too large for its cells, which makes it a search that grows
    /// with the square of the field.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 9, 11)]
    [InlineData(1.5f, 50, 110)]
    public void The_work_of_the_triggers_grows_with_the_field_unless_every_search_looks_at_every_circle(float radius, double least, double most)
    {
        var one = WorkOfField(blocks: 1, radius);
        var ten = WorkOfField(blocks: 10, radius);

        // If every zone looks at every circle, a frame goes from 100 x 100 to 1,000 x 1,000 looks,
        // a hundredfold, which the second case expects; the grid keeps the first near tenfold.
        Assert.InRange((double)ten.Total / one.Total, least, most);
        Assert.Equal(10.0, (double)ten.ZonesSearched / one.ZonesSearched, tolerance: 0.01);
    }

    /// <summary>
    /// Ten frames of zones and circles strewn at random over blocks of 14 by 14, a hundred of each to a block, with a gap
    /// between blocks that no zone reaches across. The grid fits both fields without wrapping round, so that its cells hold
    /// as many circles in either.
    /// </summary>
    Work WorkOfField(int blocks, float radius)
    {
        const int Side = 14, Pitch = 16, EachPerBlock = 100, Frames = 10;
        var random = new Random(blocks);
        var field = Scenes.Root.AddChild(new SceneObject());
        for (var i = 0; i < EachPerBlock * blocks; i++)
        {
            Place(field.Spawn(new CircleTrigger { Radius = 1, Detects = Enemies }));
            Place(field.Spawn(new CircleTrigger { Radius = radius, Layer = Enemies }));
        }
        // The first frame, in which the circles first meet, stays outside the measurement.
        Step();
        var before = Work.SoFar;
        Step(Frames);
        var work = Work.SoFar - before;
        // The field must be gone before the next one is measured, or its zones would be counted
        // again.
        field.Destroy();
        Step();
        return work;

        // A random block sets the base of y and a second draw the place within it: block 2 spans
        // 32 to 46.
        void Place(CircleTrigger circle) =>
            circle.Position = new Vector2(random.NextSingle() * Side, random.Next(blocks) * Pitch + random.NextSingle() * Side);
    }

    static CircleTrigger Circle(float x, float y, int layer = Enemies)
    {
        var circle = Scenes.Root.Spawn(new CircleTrigger { Layer = layer });
        circle.Position = new Vector2(x, y);
        return circle;
    }

    CircleTrigger Zone(float radius)
    {
        var zone = Scenes.Root.Spawn(new CircleTrigger { Radius = radius, Detects = Enemies });
        zone.Entered += _ => events.Add("enter");
        zone.Exited += _ => events.Add("exit");
        return zone;
    }
}
