using Townwatch.Desktop;
using Townwatch.LocalServices;

return LaunchOptions.Command(options => Launcher.Run(options, host => Start(host, options))).Parse(args).Invoke();

static void Start(IHost host, LaunchOptions options)
{
    GameApp.Start(host, options.Dev);
    LocalPlatform.Install(host).StartServer();
}
