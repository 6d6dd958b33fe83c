using Townwatch.Desktop;

return LaunchOptions.Command(options => Launcher.Run(options, host => GameApp.Start(host, options.Dev))).Parse(args).Invoke();
