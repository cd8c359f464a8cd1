using Nivora;
using Nivora.Core.Hub;
using Nivora.Desktop;

// An empty first argument is no link, as it is when a later start hands it over.
var link = args.FirstOrDefault() is { Length: > 0 } first ? first : null;
return DesktopProgram.Run(new DesktopOptions { LaunchLink = link }, () => NivoraGame.Start(Deployment.Load()));
