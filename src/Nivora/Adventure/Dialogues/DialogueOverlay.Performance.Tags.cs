/*
 * Turns a line's tags into the state that Say then shows. SetStage changes only what the tags
 * name, so speaker, portrait and position carry over to later lines until a tag replaces them. A
 * loaded picture waits in newPicture until Say has hidden the old box, if it must, and calls
 * ShowNewPicture.
 */
using System.Globalization;
using Nivora.Levels.Assets;
using Nivora.Screens.Preparation;

namespace Nivora.Adventure.Dialogues;

public sealed partial class DialogueOverlay
{
    // What the tags do. assets/stories/README.md lists them for writers.
    sealed partial class Performance
    {
        const float SecondsOnNewPicture = 1.5f;

        readonly AssetMemory assets = Context.AssetMemory;
        readonly Dictionary<string, DialogueAnimationSet> animationSets = [];
        IReadOnlyList<PortraitFrame>? portrait;
        string speaker = "";
        DialogueBoxPosition position = DialogueBoxPosition.Bottom;
        (Sprite Sprite, int Width, int Height, int Radius)? newPicture;

        /// <summary>
        /// Runs when the overlay's Play ends, after Leave has faded out what still uses these
        /// textures.
        /// </summary>
        public void Dispose()
        {
            assets.DisposeTaggedCacheAssets(AssetTag.DialogueImage);
            foreach (var set in animationSets.Values)
                set.Dispose();
        }

        /// <summary>
        /// Invariant, so that "0.5" reads the same on a device whose language writes a decimal
        /// comma.
        /// </summary>
        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

        static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        static void Act(string action)
        {
            if (action == "GamePreparation/ShowGameplayTab" && Context.ScreenManager.ActiveScreen is GamePreparationScreen screen)
                screen.ShowGameplayTab();
        }

        async Task LoadSets(StoryTags globalTags)
        {
            // Every story character is animated: there is no set of still portraits to name.
            if (globalTags["SpriteSet"] is { } name)
                throw new InvalidOperationException(name);

            // Distinct keeps a repeated tag from loading a second set, which would replace the
            // first in the dictionary and leave it undisposed.
            foreach (var set in await Task.WhenAll(globalTags.All("AnimationSet").Distinct().Select(DialogueAnimationSet.Load)))
                animationSets[set.Id] = set;
        }

        /// <summary>
        /// Opacity, duration and delay: "0.5/2/1" waits one second, then fades to half opacity over
        /// two.
        /// </summary>
        void FadeBackdrop(string[] parts) =>
            overlay.backdropImage.TweenAlpha(Number(parts[0]), Number(parts[1])).WithDelay(Number(parts[2]));

        async Task SetStage(StoryTags tags)
        {
            if (tags["Image"] is { } image)
                await LoadPicture(image);
            if (tags["Sprite"] is { } sprite)
            {
                // None is the only value a "Sprite" tag may have; it removes the picture.
                ArgumentOutOfRangeException.ThrowIfNotEqual(sprite, StoryTags.None);
                DropPicture();
            }
            if (tags["Animation"] is { } animation)
                portrait = animation == StoryTags.None ? null : FindAnimation(animation.Split('/'));
            if (tags["Speaker"] is { } name)
                speaker = name == StoryTags.None ? "" : name;
            if (tags["Position"] is { } place)
                position = Enum.Parse<DialogueBoxPosition>(place);
        }

        IReadOnlyList<PortraitFrame> FindAnimation(string[] parts) => animationSets.TryGetValue(parts[0], out var set)
            ? set[parts[1]]
            : throw new ArgumentOutOfRangeException(nameof(parts), parts[0], "The story does not declare this animation set");

        /// <summary>
        /// Takes "width/height/radius/url", as in "800/600/24/[BADGE_IMAGE_URL]". The placeholder
        /// is filled in after the split, so slashes in its value survive, while a url written out
        /// in the tag would be cut at its first slash.
        /// </summary>
        async Task LoadPicture(string value)
        {
            DropPicture();
            if (value == StoryTags.None)
                return;

            var parts = value.Split('/');
            var (width, height, radius) = (Whole(parts[0]), Whole(parts[1]), Whole(parts[2]));
            var url = StoryPlaceholders.Replace(parts[3]);
            if (url.Length == 0)
                return;

            var sprite = await SpinnerOverlay.During(
                () => assets.LoadAsset<Sprite>(url, AssetTag.DialogueImage, overlay.Lifetime));
            if (sprite != null)
                newPicture = (sprite, width, height, radius);
        }

        void DropPicture()
        {
            newPicture = null;
            overlay.image.Clear();
        }

        /// <summary>
        /// Clears newPicture first, so a picture is brought in, and paused on, for one line only.
        /// </summary>
        async Task ShowNewPicture()
        {
            if (newPicture is not var (sprite, width, height, radius))
                return;

            newPicture = null;
            overlay.image.SetData(sprite, width, height, radius);
            await Wait.Seconds(SecondsOnNewPicture, overlay.Lifetime);
        }
    }
}
