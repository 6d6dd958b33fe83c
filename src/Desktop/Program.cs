/*
 * Parses the command line and hands it to Launcher, which calls Start back with the finished host
 * to open the editor, its preview or the game.
 */
using Townwatch.Desktop;
using Townwatch.Editor;
using Townwatch.LocalServices;

return LaunchOptions.Command(options => Launcher.Run(options, host => Start(host, options))).Parse(args).Invoke();

static void Start(IHost host, LaunchOptions options)
{
    if (options.EditorFolder is { } edited)
    {
        EditorApp.Start(host, edited);
    }
    else if (options.LivePreviewFolder is { } watched)
    {
        EditorApp.StartLivePreview(host, watched);
    }
    else
    {
        GameApp.Start(host, options.Dev);
        LocalPlatform.Install(host).StartServer();
    }
}
