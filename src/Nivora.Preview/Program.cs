using Nivora.Desktop;
using Nivora.Desktop.Launch;
using Nivora.Engine.Platform;
using Nivora.Gameplay.Preview;

// With data of its own the preview can run beside the game, and leaves the player's records alone.
var game = DesktopFolders.Find();
var options = new DesktopOptions { Title = "Nivora Preview", Folders = HostFolders.Under(Path.Join(game.Data, "Preview"), game.Assets) };
return DesktopProgram.Run(options, () => PreviewPlayer.Start(levelFolder: args.FirstOrDefault()));
