namespace Townwatch.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    static readonly AudioClip Shot = new("shot", () => []), Blast = new("blast", () => []);

    readonly HeadlessHost host = new(Path.GetTempPath());
    readonly AudioSource source;

    public AudioTests()
    {
        Runtime.Start(host);
        source = Scenes.Root.Spawn(new AudioSource());
    }

    public void Dispose() => Runtime.Stop();

    [Fact]
    public void One_shots_overlap_up_to_a_cap_for_each_clip()
    {
        for (var i = 0; i < 60; i++) source.PlayOneShot(Shot);
        source.PlayOneShot(Blast);
        Assert.Equal((AudioSource.VoicesPerClip, 1), (host.SoundsPlayed["shot"], host.SoundsPlayed["blast"]));

        host.Elapse(TimeSpan.FromSeconds(1));
        source.PlayOneShot(Shot);
        Assert.Equal(AudioSource.VoicesPerClip + 1, host.SoundsPlayed["shot"]);
    }

    [Fact]
    public void Music_restarts_loops_and_ends_with_its_source()
    {
        (source.Clip, source.Loop) = (Blast, true);
        for (var i = 0; i < 10; i++) source.Play();
        host.Elapse(TimeSpan.FromHours(1));
        Assert.Equal((10, true), (host.SoundsPlayed["blast"], source.IsPlaying));

        source.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
