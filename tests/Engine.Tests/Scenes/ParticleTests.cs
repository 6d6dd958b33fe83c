/*
 * Checks where particles are drawn, how many are alive after a number of frames, and that their
 * randomness repeats without touching the game's. Positions are read from the vertices that
 * Runtime.Draw writes into a DrawList, so those tests need a camera in the scene.
 */
namespace Townwatch.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void A_particle_flies_from_where_it_was_born_unless_it_follows_its_object(bool follows, float expectedX)
    {
        var camera = Scenes.Root.Spawn(new Camera { OrthographicSize = 5.4f });
        var system = Scenes.Root.Spawn(new ParticleSystem(Sprite.White) { FollowsObject = follows, Heading = (0, 0), Travel = (2, 2) });
        (system.Position, system.Object.LocalRotation) = (new Vector2(1, 0), 90);
        // The particle is born at x = 1 and the system then moves to 4, which tells the two cases
        // apart. Its heading of 0, turned by the object's 90, points straight up, so x does not
        // change in flight.
        system.Emit(1);
        system.Position = new Vector2(4, 0);
        Step(30);

        var picture = new DrawList();
        Runtime.Draw(picture);

        var centre = camera.ScreenToWorld((picture.Vertices[0].Position + picture.Vertices[2].Position) / 2);
        Assert.Equal(0, Vector2.Distance(new Vector2(expectedX, 1.5f), centre), 1e-3);
    }

    [Fact]
    public void Particles_come_and_go_on_the_time_of_their_system()
    {
        var system = Scenes.Root.Spawn(new ParticleSystem(Sprite.White) { Rate = 4, Lifetime = 1, SimulationSpeed = 2 });
        system.Emit(10);
        Step(20);
        // Twenty frames at double speed are 0.67 seconds for the system: the burst of ten, plus
        // three born at four a second.
        Assert.Equal(13, system.Count);

        system.SimulationSpeed = 0;
        Step(120);
        Assert.Equal(13, system.Count);

        system.SimulationSpeed = 1;
        Step(28);
        // Another 0.47 seconds bring the system to 1.13, past the burst's lifetime of 1, so only
        // the latest four steady births remain.
        Assert.Equal(4, system.Count);
    }

    [Fact]
    public void Particles_scatter_alike_on_one_seed_and_leave_the_game_s_own_draws_as_they_were()
    {
        Scenes.Root.Spawn(new Camera { OrthographicSize = 5.4f });
        var (first, drawnAfterFirst) = Scatter();
        var (second, drawnAfterSecond) = Scatter();

        Assert.Equal(first, second);
        Assert.NotEqual(first[0], first[4]);
        // The first draw after seeding is still unused, so the particles took nothing from Rng's
        // own sequence.
        Assert.Equal(new Random(3).NextSingle(), drawnAfterFirst);
        Assert.Equal(drawnAfterFirst, drawnAfterSecond);

        (List<Vector2> Corners, float Drawn) Scatter()
        {
            Rng.Seed(3);
            var system = Scenes.Root.Spawn(new ParticleSystem(Sprite.White) { Travel = (1, 3), Spin = (0, 90) });
            system.Emit(5);
            Step(10);
            var picture = new DrawList();
            Runtime.Draw(picture);
            system.Object.Destroy();
            Step();
            return ([.. picture.Vertices.ToArray().Select(vertex => vertex.Position)], Rng.Value);
        }
    }
}
