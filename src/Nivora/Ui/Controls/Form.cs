namespace Nivora.Ui.Controls;

/// <summary>
/// Gives Enter its meaning in the fields below it: on to the next one that is empty, or else a click on the button.
/// </summary>
public sealed class Form(InteractableElement submit) : Component
{
    protected override void Awake()
    {
        var fields = Node.GetAllInChildren<InputField>();
        foreach (var (index, field) in fields.Index())
        {
            field.Submitted.AddListener(this, _ =>
            {
                if (fields.Skip(index + 1).FirstOrDefault(next => next.Text == "") is { } empty)
                    empty.Focus();
                else
                    submit.OnPointerClick(new PointerEventData());
            });
        }
    }
}
