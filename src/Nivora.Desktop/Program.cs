using Nivora;
using Nivora.Core.Hub;
using Nivora.Desktop;

return DesktopProgram.Run(new DesktopOptions { LaunchLink = args.FirstOrDefault() }, () => NivoraGame.Start(Deployment.Load()));
