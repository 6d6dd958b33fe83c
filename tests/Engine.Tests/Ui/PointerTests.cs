/*
 * Checks which element a screen point reaches and what presses, drags, the wheel and keys do to
 * buttons, lists, sliders and text inputs. Input goes through Send, which posts one event and
 * steps one frame for it, so a Drag lasts twelve frames. Buttons made by Counter share the clicks
 * field, which therefore counts for all of them together.
 */
namespace Townwatch.Engine.Tests;

public class PointerTests : UiTest
{
    int clicks;

    Button Counter() => new Button().Size(100).OnClick(() => clicks++);

    [Fact]
    public void Hits_go_by_canvas_then_sibling_order_and_pass_through_pictures()
    {
        var point = new Vector2(50);
        var popup = Counter().At(Anchor.BottomLeft);
        // The popup canvas is added first, so it wins by its layer and not by being the latest.
        Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups).With(popup));
        var (lower, upper) = (Counter(), Counter());
        // The picture comes last and covers both buttons, yet it must not take the hit.
        Scenes.Root.AddChild(new Canvas().With(lower.At(Anchor.BottomLeft), upper.At(Anchor.BottomLeft), new Image(Sprite.White).Fill()));
        Assert.Same(popup, Ui.HitTest(point));

        popup.SetActive(false);
        Assert.Same(upper, Ui.HitTest(point));

        upper.SiblingIndex = 0;
        Assert.Same(lower, Ui.HitTest(point));
    }

    [Fact]
    public void A_mask_hides_from_the_pointer_what_it_hides_from_the_eye()
    {
        var button = Counter().At(Anchor.BottomLeft).Set(b => b.Sprite = Sprite.White);
        Show(new Element().Size(60).Clipped().With(button));
        var list = new DrawList();
        Runtime.Draw(list);

        Assert.Equal(new Rect(0, 0, 60, 60), Assert.Single(list.Batches.ToArray()).Clip);
        Assert.Same(button, Ui.HitTest(new Vector2(50)));
        // The point (70, 70) is inside the button of 100 but outside the mask of 60.
        Assert.Null(Ui.HitTest(new Vector2(70)));
    }

    [Fact]
    public void A_world_canvas_is_hit_through_the_camera()
    {
        Scenes.Root.Spawn(new Camera { OrthographicSize = 5 }).Position = new Vector2(10, 0);
        var button = Scenes.Root.AddChild(Canvas.InWorld()).AddChild(Counter().Size(96));
        button.Position = new Vector2(12, 1);

        // The camera shows 10 units over 1,080 pixels, 108 to a unit, with x = 10 at pixel 960.
        // This click lands 0.4 units from the button's position and the next one 0.6, so only the
        // first hits.
        Click(new Vector2(960 + 2.4f * 108, 540 + 108));
        Click(new Vector2(960 + 2.6f * 108, 540 + 108));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_a_button_that_is_still_interactable()
    {
        var group = Show(new Box().With(Counter()));
        var (inside, outside) = (new Vector2(50), new Vector2(500));
        Drag(inside, outside);
        Drag(outside, inside);
        Send(InputEvent.Down(inside));
        group.Interactable = false;
        Send(InputEvent.Up(inside));
        Assert.Equal(0, clicks);

        group.Interactable = true;
        // Moving is no obstacle as long as the release is still on the button: (80, 80) is within
        // its 100.
        Drag(inside, inside + new Vector2(30));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_without_clicking_then_glides_and_stays_in_bounds()
    {
        var scroll = Show(new ScrollView(new Box(Flow.Column).With([.. Enumerable.Range(0, 30).Select(_ => Counter())])).Size(100, 400));

        Drag(new(50, 150), new(50, 350));
        Assert.Equal(0, clicks);
        // The pointer travels 200 upwards and the list goes with it; what is above 200 is the
        // start of the glide.
        Assert.InRange(scroll.Offset, 200, 220);
        Step(180);
        Assert.InRange(scroll.Offset, 350, 700);

        scroll.Offset = 0;
        Drag(new(50, 350), new(50, 50));
        // A drag may pull the list beyond its start, and it springs back once released.
        Assert.True(scroll.Offset < 0);
        Step(60);
        Assert.Equal(0, scroll.Offset);

        Send(InputEvent.Wheel(-100));
        Step(60);
        // Thirty buttons of 100 less the visible 400 leave 2,600 as the furthest offset.
        Assert.Equal(2600, scroll.Offset, 0.01);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_stops_at_its_end()
    {
        var slider = Show(new Slider { MaxValue = 4, WholeNumbers = true }.Size(440, 40));
        List<float> seen = [];
        slider.Changed += seen.Add;

        // The press at 130 of 440 rounds to 1, and moves of 77 are shorter than a step, so no
        // value is skipped. Running on past the end, and far above the slider, must not report 4
        // again.
        Drag(new(130, 20), new(900, 300));

        Assert.Equal([1, 2, 3, 4], seen);
    }

    [Fact]
    public void A_text_input_edits_whole_characters_within_its_limit()
    {
        var input = Show(new TextInput(new Label(), new Label()) { Text = "old", CharacterLimit = 5 }.Size(300, 60));
        string? ended = null;
        input.EditEnded += text => ended = text;

        Click(input);
        // Typing replaces the old text. The e and its combining accent are two code points but one
        // character, so a single Backspace removes both.
        Send(InputEvent.Typed("ae\u0301b"), InputEvent.KeyDown(Key.Left), InputEvent.KeyDown(Key.Backspace));
        Assert.Equal("ab", input.Text);

        Host.Clipboard = "1\n2345";
        // The caret stands between a and b, and the limit of 5 leaves room for three more: the
        // line break is dropped and 45 is cut off.
        Send(InputEvent.KeyDown(Key.Control), InputEvent.KeyDown(Key.V), InputEvent.KeyUp(Key.Control));
        Click(new Vector2(900));
        Send(InputEvent.KeyDown(Key.Backspace));
        Assert.Equal(("a123b", "a123b"), (ended, input.Text));

        // In a text that reads from right to left, the arrow to the right goes back towards its start.
        Click(input);
        Send(InputEvent.Typed("שלום"), InputEvent.KeyDown(Key.Right), InputEvent.KeyDown(Key.Backspace));
        Assert.Equal("שלם", input.Text);
    }
}
