/*
 * Drives simulated pointer, wheel and keyboard input through a Stage and checks which widgets
 * react and in what order. Each test hangs nodes under stage.Screen, then feeds input through
 * Touch or straight into stage.Engine.Input, stepping the stage where the input was queued by
 * hand. Buttons, the drag recorder and the drop-down report into the shared events list, so one
 * comparison covers both what happened and its order.
 */
namespace Tessaroo.Platform.Tests;

public sealed class InputTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> events = [];

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("open", "top")]
    [InlineData("button off", "")]
    [InlineData("group not interactable", "")]
    [InlineData("group takes no input", "bottom")]
    [InlineData("canvas takes no input", "bottom")]
    [InlineData("clipped away", "bottom")]
    public void A_tap_reaches_the_top_widget_unless_a_gate_says_otherwise(string gate, string clicked)
    {
        var top = NewButton("top");
        top.Get<Button>().Interactable = gate != "button off";
        // The gates sit on the parent of top. A disabled button or group still swallows the tap,
        // so nothing is clicked, while a group or canvas that takes no input lets it fall through
        // to bottom.
        stage.Screen.Holding(NewButton("bottom"), new Node("Gates", top).With(
            new Canvas { TakesInput = gate != "canvas takes no input" },
            new FadeGroup { Interactable = gate != "group not interactable", TakesInput = gate != "group takes no input" },
            new Clip { Enabled = gate == "clipped away" }));

        stage.Touch((0, 0));
        Assert.Equal(clicked, string.Concat(events));
    }

    [Fact]
    public void Quick_clicks_within_one_frame_all_count_and_a_press_that_leaves_does_not()
    {
        stage.Screen.AddChild(NewButton("click"));
        stage.Touch((0, 0), (500, 0));
        Assert.Empty(events);

        stage.Engine.Input.Move(Vector2.Zero);
        for (var i = 0; i < 2; i++)
        {
            // No step runs between the two pairs, so a state that kept only the latest press would
            // lose a click.
            stage.Engine.Input.Press();
            stage.Engine.Input.Release();
        }

        stage.Step(4);
        Assert.Equal(["click", "click"], events);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_goes_to_the_list_around_it()
    {
        stage.Screen.AddChild(new Node("List", NewButton("click")).With(new Dragged(events)));
        // A move of 3 still counts as a click. The second touch goes to 40 and then 60, which the
        // list hears as steps of 40 and 20, without another click.
        stage.Touch((0, 0), (3, 0));
        stage.Touch((0, 0), (40, 0), (60, 0));
        stage.Engine.Input.TurnWheel(-2);
        stage.Step();

        Assert.Equal(["click", "begin", "drag 40", "drag 20", "end", "wheel -2"], events);
    }

    [Fact]
    public void A_field_takes_text_only_while_focused_and_shows_it_literally()
    {
        var label = new Label(new TextStyle());
        var field = stage.Screen.AddChild(new Node("Field").Sized(300, 80).With(label))
            .Add(new InputField { Label = label, CharacterLimit = 5 });
        stage.Engine.Input.Type("early");
        stage.Step();
        stage.Touch((0, 0));
        // The limit counts visible characters: <, b, >, e with its accent, and the emoji make
        // five, so the rest is dropped. Backspace then removes the whole emoji, and Enter ends the
        // focus before "late" arrives.
        stage.Engine.Input.Type("<b>e\u0301😀 too long");
        stage.Engine.Input.PressKey(EditKey.Backspace);
        stage.Engine.Input.PressKey(EditKey.Enter);
        stage.Engine.Input.Type("late");
        stage.Step();

        Assert.Equal(("<b>e\u0301", Markup.Literal("<b>e\u0301")), (field.Text, label.Text));
    }

    [Fact]
    public void A_drop_down_opens_its_options_over_everything_and_closes_on_a_choice()
    {
        var caption = new Label(new TextStyle());
        var choice = stage.Screen.AddChild(new Node("Choice").Sized(200, 200)).Add(new DropDown
        {
            Caption = caption,
            BuildSheet = () => new Node("Sheet"),
            BuildOption = (_, _) => new Node("Option").Sized(200, 60),
            Options = { "a", "b", "c" },
        });
        choice.Changed += index => events.Add($"chose {index}");

        stage.Touch((0, 0));
        stage.Touch((0, -70));
        Assert.Equal(["chose 2"], events);
        Assert.Equal("c", caption.Text);
        // The sheet must be gone by now, or it would be found here instead of the drop-down.
        Assert.Same(choice, stage.Engine.Input.WidgetAt(Vector2.Zero));
    }

    Node NewButton(string name) => new Node(name).Sized(200, 200).With(new Button { Listeners = { () => events.Add(name) } });

    sealed class Dragged(List<string> events) : Widget, IDraggable
    {
        public void OnInitializePotentialDrag(Pointer pointer) { }
        public void OnBeginDrag(Pointer pointer) => events.Add("begin");
        public void OnDrag(Pointer pointer) => events.Add($"drag {pointer.Delta.X}");
        public void OnEndDrag(Pointer pointer) => events.Add("end");
        public void OnWheel(float notches) => events.Add($"wheel {(int)notches}");
    }
}
