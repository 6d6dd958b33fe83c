/*
 * Checks how one audio source counts and limits its sounds, using clips without samples and a
 * headless host that tallies each start by clip name and moves time on demand.
 */
namespace Townwatch.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    static readonly AudioClip Shot = new("shot", () => []), Blast = new("blast", () => []);

    readonly AudioSource source;

    public AudioTests() => source = Scenes.Root.Spawn(new AudioSource());

    [Fact]
    public void One_shots_overlap_up_to_a_cap_for_each_clip()
    {
        // Sixty requests without time passing exceed the cap, yet Blast still starts because each
        // clip has its own. SoundsPlayed is a running total, so a voice freed later adds one to
        // it.
        for (var i = 0; i < 60; i++) source.PlayOneShot(Shot);
        source.PlayOneShot(Blast);
        Assert.Equal((AudioSource.VoicesPerClip, 1), (Host.SoundsPlayed["shot"], Host.SoundsPlayed["blast"]));

        Host.Elapse(TimeSpan.FromSeconds(1));
        source.PlayOneShot(Shot);
        Assert.Equal(AudioSource.VoicesPerClip + 1, Host.SoundsPlayed["shot"]);
    }

    [Fact]
    public void Music_restarts_loops_and_ends_with_its_source()
    {
        (source.Clip, source.Loop) = (Blast, true);
        for (var i = 0; i < 10; i++) source.Play();
        Host.Elapse(TimeSpan.FromHours(1));
        Assert.Equal((10, true), (Host.SoundsPlayed["blast"], source.IsPlaying));

        source.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
