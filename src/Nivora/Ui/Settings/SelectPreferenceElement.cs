namespace Nivora.Ui.Settings;

public sealed class SelectPreferenceElement : PreferenceElement
{
    public CaretSelect CaretSelect { get; } = new();

    /// <summary>A value that is not among the choices shows the first, and stays as it is until the player steps.</summary>
    public SelectPreferenceElement SetContent<T>(
        string? title, string? description, Func<T> getter, Action<T> setter,
        IReadOnlyList<(string Label, T Value)> labelsToValues)
    {
        CaretSelect.Choices = AsTexts(labelsToValues);
        CaretSelect.Select(TextOf(getter()));
        CaretSelect.onSelect.SetListener((index, _) => Store(setter, labelsToValues[index].Value));
        SetContent(title, description);
        return this;
    }

    protected override Node Control() => CaretSelect;
}
