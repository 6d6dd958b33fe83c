using Townwatch.Desktop;

return LaunchOptions.Command(options => Launcher.Run(options, Runtime.Start)).Parse(args).Invoke();
