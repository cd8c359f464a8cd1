namespace Nivora.Screens.Community;

/// <summary>A box for words and one for an uploader, which make one search together.</summary>
sealed class SearchBoxes
{
    readonly InputField words, owner;

    public SearchBoxes()
    {
        TextField(out words, "COMMUNITY_SEARCH_PLACEHOLDER", icon: Icon.Search);
        TextField(out owner, "COMMUNITY_UPLOADER_PLACEHOLDER", icon: Icon.User);
        words.EditEnded.AddListener(_ => ReportOnceLeft().Forget());
        owner.EditEnded.AddListener(_ => ReportOnceLeft().Forget());
    }

    public InputField Words => words;

    public InputField Owner => owner;

    public bool IsFocused => words.IsFocused || owner.IsFocused;

    /// <summary>An edit has ended, other than by going on to the other box or by leaving the screen.</summary>
    public Event Finished { get; } = new();

    public void Show(string wordsText, string ownerText) => (words.Text, owner.Text) = (wordsText, ownerText);

    async Task ReportOnceLeft()
    {
        // A press elsewhere ends the edit before its finger counts as down, and only its release tells what it meant.
        await Wait.NextFrame(words.Lifetime);
        await Wait.Until(() => !App.Current.Input.Touches.IsAnyDown, words.Lifetime);
        await Wait.NextFrame(words.Lifetime);
        if (!IsFocused && words.GetScreenParent() is { TakesInput: true } && !Context.ScreenManager.IsChangingScreen)
            Finished.Invoke();
    }
}
