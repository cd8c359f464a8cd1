using Nivora.Desktop;
using Nivora.Desktop.Launch;
using Nivora.Engine.Platform;
using Nivora.Gameplay.Preview;

// With data of its own the preview can run beside the game, and leaves the player's records alone.
var game = DesktopFolders.Find();
var folders = HostFolders.Under(Path.Join(game.Data, "Preview"), game.Assets);
var options = new DesktopOptions { Title = "Nivora Preview", Folders = folders };
return DesktopProgram.Run(options, () => PreviewPlayer.Start(levelFolder: args.FirstOrDefault()));
