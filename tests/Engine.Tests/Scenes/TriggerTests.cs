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

        zone.Radius = 2.6f;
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
        foreach (var (x, y) in new[] { (-2f, 0f), (4, 0.6f), (9, 0) }) Circle(x, y);
        Circle(3, 0, Rocks);
        var hits = new List<RayHit>();

        Physics.RaycastAll(Vector2.Zero, new Vector2(5, 0), 8, Enemies, hits);

        Assert.Equal([around, near, far], hits.Select(hit => hit.Trigger));
        Assert.Equal(new Vector2(1.5f, 0), hits[1].Point);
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
