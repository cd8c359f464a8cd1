using Nivora.Engine.Scenes;
using Nivora.Engine.Ui;

namespace Nivora.Engine.Localization;

/// <summary>
/// Keeps the label on its node at a key's text in the selected language, until something else is written there.
/// </summary>
public sealed class LocalizedText(string key) : Component
{
    string? written;

    public string Key
    {
        get;
        set
        {
            field = value;
            Write();
        }
    } = key;

    TextLabel Label => Node.Get<TextLabel>() ?? throw new InvalidOperationException($"{Node} has no label");

    protected override void Build()
    {
        Write();
        LocalizationTables.Current.Changed.AddListener(this, () =>
        {
            if (Label.Text == written)
                Write();
        });
    }

    void Write() => Label.Text = written = LocalizationTables.Current.Format(Key);
}
