/*
 * Tests the text field and the slider through simulated keys, pointer and input method. The
 * constructor shows two fields on a test engine and collects the ends of edits of the first one;
 * the second is there to receive the focus. xUnit builds and disposes the class around each test
 * case, so text, clipboard and focus start fresh.
 */
namespace Nivora.Tests.Widgets;

public sealed class FieldTests : IDisposable
{
    readonly TestEngine app = new();
    readonly InputField first = new();
    readonly InputField second = new();
    readonly List<string> ended = [];

    public FieldTests()
    {
        app.Show(first.Node.Size(300, 64).At(Anchor.Center, y: 100), second.Node.Size(300, 64).At(Anchor.Center));
        first.EditEnded.AddListener(first, ended.Add);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Keys_select_cut_paste_and_delete_whole_characters()
    {
        app.TypeInto(first, "one two e\u0301😀");
        // Each Backspace removes what a reader sees as one character, though the accented e is a
        // letter plus a combining mark and the emoji is a surrogate pair. What remains is "one two
        // ", from which the word is selected and cut.
        app.PressKey(Key.Backspace);
        app.PressKey(Key.Backspace);
        app.PressKey(Key.Left, shift: true, command: true);
        app.PressKey(Key.X, command: true);
        Assert.Equal(("one ", "two "), (first.Text, app.Host.Clipboard));

        // A field has one line, so the line break is dropped from the paste while the space after
        // it stays: "zero" and " " before "one ".
        app.Host.Clipboard = "zero\r\n ";
        app.PressKey(Key.Home);
        app.PressKey(Key.V, command: true);
        Assert.Equal("zero one ", first.Text);
    }

    [Fact]
    public void Enter_Tab_and_a_click_elsewhere_end_an_edit_and_Escape_takes_it_back()
    {
        app.TypeInto(first, "enter");
        app.PressKey(Key.Enter);
        app.TypeInto(first, "tab");
        app.PressKey(Key.Tab);
        Assert.True(second.IsFocused);
        app.TypeInto(first, "click");
        // A point in the corner of the display, outside both fields.
        app.Tap(Vector2.One);
        app.TypeInto(first, "escape");
        // Escape restores the text from before the edit, "click", and raises no EditEnded, hence
        // three ends for four edits.
        app.PressKey(Key.Escape);

        Assert.Equal(["enter", "tab", "click"], ended);
        Assert.Equal("click", first.Text);
        Assert.Null(app.Host.TextInputCaret);
    }

    /// <summary>
    /// A comma becomes a point. In the last case the minus that is not in front, the second point
    /// and the letter are left out, so 1, 2, point, 3, 4, 5 remain.
    /// </summary>
    [Theory]
    [InlineData("-0.25", "-0.25")]
    [InlineData("0,1", "0.1")]
    [InlineData("1-2.3.4e5", "12.345")]
    public void A_decimal_field_takes_only_a_number(string typed, string kept)
    {
        first.Content = FieldContent.Decimal;
        app.TypeInto(first, typed);
        Assert.Equal(kept, first.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        first.Content = FieldContent.Password;
        app.TypeInto(first, "secret");
        app.PressKey(Key.A, command: true);
        // Copying must leave the clipboard empty, as the real text would otherwise get out past
        // the bullets.
        app.PressKey(Key.C, command: true);

        Assert.Equal(["••••••"], app.VisibleTexts);
        Assert.Equal(("secret", ""), (first.Text, app.Host.Clipboard));
    }

    [Fact]
    public void An_input_method_shows_its_draft_and_keeps_the_keys_until_it_commits()
    {
        app.TypeInto(first, "a");
        app.Send(InputEventKind.Composition, "にほん");
        // While a draft is open, Enter belongs to the input method, so the edit does not end. The
        // draft is shown but is not part of Text until it is committed by the typing below.
        app.PressKey(Key.Enter);
        Assert.True(app.Shows("aにほん") && first.IsFocused && first.Text == "a");

        app.Type("日本");
        Assert.Equal(["a日本"], app.VisibleTexts);
    }

    [Fact]
    public void The_caret_stays_in_sight_and_the_pointer_selects()
    {
        app.TypeInto(first, new string('0', 100));
        Assert.True(first.Node.ScreenRect.Contains(app.Host.TextInputCaret!.Value.Center));

        first.Text = "0123456789";
        // The label holds ten digits, so a tenth of its width is one digit. Dragging from 2 to 7
        // digits selects "23456", which the typed "-" replaces.
        var (start, digit) = (first.Node.ScreenRect.Min + new Vector2(0, 30), new Vector2(first.Label.MeasureWidth() / 10, 0));
        app.Drag(start + 2 * digit, start + 7 * digit);
        app.Type("-");
        Assert.Equal("01-789", first.Text);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_can_be_set_quietly()
    {
        var slider = new Slider();
        var values = new List<float>();
        slider.ValueChanged.AddListener(slider, values.Add);
        app.Show(slider.Node.At(Anchor.Top));

        // The press at the centre gives 0.5 and the drag beyond the end stops at 1. The quiet set
        // changes Value alone, so the last reported value is still 1.
        app.Drag(slider.Node.ScreenRect.Center, Display.Size);
        slider.SetWithoutCallback(0.25f);
        Assert.Equal((0.5f, 1, 0.25f), (values[0], values[^1], slider.Value));
    }
}
