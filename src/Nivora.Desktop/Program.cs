using Nivora.Core.Hub;
using Nivora.Desktop;

return DesktopProgram.Run(new DesktopOptions { LaunchLink = args.FirstOrDefault() }, () => Context.Player.Initialize());
