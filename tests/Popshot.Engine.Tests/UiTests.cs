/*
 * Drives the user interface through a headless host and checks what buttons, focus, joystick,
 * labels and the letterbox do. Most button tests build a scene from named buttons that write their
 * name into a journal, send pointer or key input, and compare the journal with the presses
 * expected. Input set by hand on the host takes effect at the next Step, so the order of
 * assignments and steps is part of those tests. The label tests check the text after repeated
 * calls, and the letterbox test is plain arithmetic without a scene.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class UiTests
{
    /// <summary>
    /// Makes a button with a 100 by 50 image that journals its own name when pressed. Tests place
    /// these by that size: 200 apart across they are clear of each other, 20 apart they overlap.
    /// </summary>
    private static GameObject Control(string name, float x, float y, List<string> journal)
    {
        var o = new GameObject(name) { LocalPosition = new(x, y, 0) };
        o.Add(new UiImage { Size = new(100, 50) });
        o.Add(new Button()).Bind(() => journal.Add(name));
        return o;
    }

    [Fact]
    public void Removing_attached_actions_keeps_the_scenes_own()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w => w.Add(Control("play", 100, 100, journal)));
        var button = host.Find("play").Require<Button>();

        button.Attach(() => journal.Add("first attached"));
        button.Attach(() => journal.Add("second attached"));
        // Must drop both attached actions but leave the one Control put on with Bind, which then
        // runs before the action attached afterwards.
        button.RemoveAttached();
        button.Attach(() => journal.Add("third attached"));
        button.Press();

        Assert.Equal(["play", "third attached"], journal);
        // The count covers attached actions alone: the bound one still runs but is not in it.
        Assert.Equal(1, button.AttachedCount);
    }

    /// <summary>
    /// The routes by which a press can reach a button. The rows below cross each with the button
    /// being disabled and being hidden.
    /// </summary>
    public enum Way
    {
        Click,
        Shortcut,
        Focus,
        Code,
    }

    [Theory]
    [InlineData(Way.Click, true, true, 1)]
    [InlineData(Way.Shortcut, true, true, 1)]
    [InlineData(Way.Focus, true, true, 1)]
    [InlineData(Way.Code, true, true, 1)]
    [InlineData(Way.Click, false, true, 0)]
    [InlineData(Way.Shortcut, false, true, 0)]
    [InlineData(Way.Focus, false, true, 0)]
    [InlineData(Way.Code, false, true, 0)]
    [InlineData(Way.Click, true, false, 0)]
    [InlineData(Way.Shortcut, true, false, 0)]
    [InlineData(Way.Focus, true, false, 0)]
    [InlineData(Way.Code, true, false, 0)]
    public void Only_a_shown_interactable_button_can_be_pressed(Way way, bool interactable, bool shown, int presses)
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w => w.Add(Control("shoot", 200, 200, journal)));
        var shoot = host.Find("shoot");
        var button = shoot.Require<Button>();
        button.AddShortcut(InputKey.Space);
        button.Interactable = interactable;
        // Both switches are set before any input is sent, so the press meets the button already in
        // that state.
        shoot.SetShown(shown);

        switch (way)
        {
            case Way.Click:
                host.Click("shoot");
                break;
            case Way.Shortcut:
                host.Tap(InputKey.Space);
                break;
            case Way.Focus:
                // No Tab comes first, so the case relies on Enter reaching the only button by
                // itself.
                host.Tap(InputKey.Enter);
                break;
            case Way.Code:
                // Press also reports whether it took effect; the journal check below still
                // confirms that the action ran or did not.
                Assert.Equal(presses == 1, button.Press());
                break;
        }

        Assert.Equal(presses, journal.Count);
    }

    [Fact]
    public void A_key_presses_one_button_even_when_that_press_shows_another_with_the_same_key()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Control("pause", 100, 100, journal));
            w.Add(Control("resume", 300, 100, journal)).Hide();
        });
        var pause = host.Find("pause").Require<Button>();
        var resume = host.Find("resume");
        pause.AddShortcut(InputKey.Escape);
        resume.Require<Button>().AddShortcut(InputKey.Escape);
        // Bind adds to the action Control gave the button, so one press both journals "pause" and
        // shows the other button.
        pause.Bind(resume.Show);

        // "resume" becomes visible in the middle of handling this key. If it could still answer
        // the same tap, the journal would hold "resume" too.
        host.Tap(InputKey.Escape);
        Assert.Equal(["pause"], journal);
        // Now both buttons are shown with the same key, and still just one of them answers.
        host.Tap(InputKey.Escape);
        Assert.Equal(["pause", "pause"], journal);
    }

    [Fact]
    public void The_pressed_control_is_the_selected_one_while_its_actions_run()
    {
        using var host = Fixture.Scene(_ => { });
        var seen = new List<string?>();
        for (int i = 0; i < 2; i++)
        {
            // The empty list is a journal nobody reads, as this test looks at the selection
            // instead.
            var o = host.World.Add(Control($"b{i}", 100 + 200 * i, 100, []));
            // Reads the selection from inside the press, so a selection made after the actions had
            // run would show up here as the earlier control or null.
            o.Require<Button>().Attach(() => seen.Add(host.World.Ui.Selected?.Name));
        }

        // One press comes from the pointer and one from the host's Press, as both must select the
        // control before its actions run.
        host.Click("b1");
        host.Press("b0");

        Assert.Equal(["b1", "b0"], seen);
        Assert.Equal("b0", host.World.Ui.Selected!.Name);
    }

    [Fact]
    public void A_click_goes_to_the_top_most_button_and_a_disabled_one_on_top_covers_the_rest()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Control("below", 300, 300, journal));
            // Added later and only 20 to the right, so it covers the point where "below" gets
            // clicked.
            w.Add(Control("above", 320, 300, journal));
        });

        host.Click("below");
        Assert.Equal(["above"], journal);

        // A disabled button still takes the click without acting on it, so the journal must not
        // change. Only hiding it, further down, lets the click through to "below".
        host.Find("above").Require<Button>().Interactable = false;
        host.Click("below");
        Assert.Equal(["above"], journal);

        host.Find("above").Hide();
        host.Click("below");
        Assert.Equal(["above", "below"], journal);
    }

    [Fact]
    public void A_click_counts_only_when_released_over_the_button_it_went_down_on()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w => w.Add(Control("ok", 300, 300, journal)));

        host.Input.PointerPosition = new(300, 300);
        host.Input.PointerDown = true;
        // The button must see the pointer go down over it in a step of its own before the pointer
        // moves away.
        host.Step();
        Assert.True(host.Find("ok").Require<Button>().IsHeld);
        host.Input.PointerPosition = new(900, 300);
        host.Step();
        // The release happens 600 to the right of the button, so it ends the hold without counting
        // as a press.
        host.Input.PointerDown = false;
        host.Step();

        Assert.Empty(journal);
        Assert.False(host.Find("ok").Require<Button>().IsHeld);
    }

    [Fact]
    public void A_button_tells_each_change_of_its_state_once_disabled_over_pressed_over_hovered_over_focused()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w => w.Add(Control("ok", 300, 300, journal)));
        var button = host.Find("ok").Require<Button>();
        var seen = new List<string>();
        // The event reports changes of the focus ring as well as of the state: "Hovered ringed"
        // and "Hovered" differ in ShowsFocus alone.
        button.StateChanged += b => seen.Add(b.ShowsFocus ? $"{b.State} ringed" : $"{b.State}");

        host.World.Ui.Focus(button);
        host.Input.PointerPosition = new(300, 300);
        host.Step();
        host.Input.PointerDown = true;
        host.Step();
        // Nothing has changed since the step before, so this one must add no entry.
        host.Step();
        // Disabled while the pointer is still down on it: "Disabled" has to win over "Pressed",
        // and letting go afterwards adds nothing.
        button.Interactable = false;
        host.Input.PointerDown = false;
        host.Step();
        button.Interactable = true;
        // The pointer leaves before the next step, so the list goes from "Disabled" to "Normal"
        // with no "Hovered" between them.
        host.Input.PointerPosition = new(900, 300);
        host.Step();
        host.Tap(InputKey.Tab);

        // The mouse that pressed it hides the focus; the key brings it back.
        Assert.Equal(["Focused ringed", "Hovered ringed", "Hovered", "Pressed", "Disabled", "Normal", "Focused ringed"], seen);
    }

    [Fact]
    public void Tab_moves_in_reading_order_and_arrows_the_nearest_way_among_the_buttons_of_the_last_shown_scope()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Control("right", 600, 100, journal));
            // 10 lower than "right", yet it comes first in Tab order: so small a difference still
            // counts as the same row, which is then read from left to right.
            w.Add(Control("left", 100, 110, journal));
            w.Add(Control("low", 100, 400, journal));
            foreach (string name in (string[])["older", "newer"])
            {
                var panel = new GameObject(name);
                panel.Add(new FocusScope());
                panel.AddChild(Control($"{name} yes", 300, 500, journal));
                panel.AddChild(Control($"{name} no", 500, 500, journal));
                // The panels start hidden, so their scopes hold nothing back and the first half of
                // the test moves among the three loose buttons.
                w.Add(panel).Hide();
            }
        });
        // Gives null while nothing has the focus.
        string? Focused() => host.World.Ui.Focused?.Owner.Name;

        host.Tap(InputKey.Tab);
        Assert.Equal("left", Focused());
        host.Tap(InputKey.Right);
        Assert.Equal("right", Focused());
        host.Tap(InputKey.GamepadDown);
        Assert.Equal("low", Focused());
        // "low" is last in reading order, so Tab wraps round to the first button.
        host.Tap(InputKey.Tab);
        Assert.Equal("left", Focused());
        // "right" is 10 higher but 500 to the side, and does not count as lying above, so the
        // focus stays.
        host.Tap(InputKey.Up);
        Assert.Equal("left", Focused());
        // With Shift held Tab goes backwards, and from the first button it wraps to the last.
        host.Hold(InputKey.LeftShift);
        host.Tap(InputKey.Tab);
        host.Release(InputKey.LeftShift);
        Assert.Equal("low", Focused());

        // Shown one after the other in the same frame: the one shown last takes the focus.
        host.Find("newer").Show();
        host.Find("older").Show();
        host.Tap(InputKey.Tab);
        Assert.Equal("older yes", Focused());
        host.Tap(InputKey.Tab);
        Assert.Equal("older no", Focused());
        // The gamepad button and Enter each press the focused control, hence two entries.
        host.Tap(InputKey.GamepadA);
        host.Tap(InputKey.Enter);
        Assert.Equal(["older no", "older no"], journal);

        // Hiding the latest scope hands the focus back to the one shown before it, which is still
        // open, and not to the loose buttons.
        host.Find("older").Hide();
        host.Tap(InputKey.Tab);
        Assert.Equal("newer yes", Focused());
    }

    [Fact]
    public void Without_free_focus_keys_move_nothing_until_a_scope_is_shown()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w => w.Add(Control("shoot", 100, 100, journal)));
        // The scene has no FocusScope, so with this off there is no set of buttons for the keys to
        // move in or press.
        host.World.Ui.FreeFocus = false;

        host.Tap(InputKey.Tab);
        host.Tap(InputKey.Enter);

        Assert.Null(host.World.Ui.Focused);
        Assert.Empty(journal);
    }

    /// <summary>
    /// The rows pin the edge of the dead zone: 0.19 gives 0 and 0.2 already gives 1. Beyond it the
    /// sign alone matters, so -0.5 and -3 both give -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.2f, 1f)]
    [InlineData(-0.5f, -1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, -1f)]
    public void The_joystick_snaps_its_horizontal_value(float raw, float snapped)
    {
        var stick = new Joystick();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("stick", default, stick)));

        stick.SetRaw(raw);

        Assert.Equal(snapped, stick.Horizontal);
    }

    [Fact]
    public void Dragging_the_joystick_sets_its_value_and_letting_go_or_hiding_it_centres_it()
    {
        var knob = new GameObject("knob");
        var stick = new Joystick { Radius = 60, Knob = knob };
        using var host = Fixture.Scene(w =>
        {
            var o = Fixture.Object("stick", new Vector3(200, 600, 0), new UiImage { Size = new(200, 200) }, stick);
            // As a child of the stick, the knob has a LocalPosition measured from the stick's own
            // position.
            o.AddChild(knob);
            w.Add(o);
        });

        // 30 left of the stick at x 200 is half the radius of 60, so -0.5 snaps to -1.
        host.Input.PointerPosition = new(170, 600);
        host.Input.PointerDown = true;
        host.Step();
        Assert.True(stick.IsDragged);
        Assert.Equal(-1, stick.Horizontal);

        // 5 to the right is about 0.08 of the radius, inside the dead zone; the 50 downwards has
        // no effect on the value.
        host.Input.PointerPosition = new(205, 650);
        host.Step();
        Assert.Equal(0, stick.Horizontal);
        host.Input.PointerPosition = new(290, 650);
        host.Step();
        Assert.Equal(1, stick.Horizontal);
        // The pointer is 90 to the right, but the knob stops at the radius. The 50 downwards does
        // not shorten its sideways reach.
        Assert.Equal(60, knob.LocalPosition.X);

        host.Input.PointerDown = false;
        host.Step();
        Assert.Equal(0, stick.Horizontal);
        Assert.False(stick.IsDragged);

        // Sets a value without any drag, so that hiding the stick has something to centre.
        host.SetJoystick(-1);
        host.Find("stick").Hide();
        Assert.Equal(0, stick.Horizontal);
    }

    [Fact]
    public void A_label_shows_numbers_and_whole_times_again_after_other_text()
    {
        var label = new Label();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("label", default, label)));

        label.ShowWhole(5.4f);
        Assert.Equal("5", label.Text);
        label.Text = "Paused";
        // The same value as before, but the text has changed since. A label that skipped the call
        // as a repeat would go on showing "Paused".
        label.ShowWhole(5.4f);
        Assert.Equal("5", label.Text);

        label.ShowNumber("x", 3);
        label.Text = "";
        label.ShowNumber("x", 3);
        Assert.Equal("x3", label.Text);
        // The number is unchanged and only the prefix differs, which must be enough to rewrite the
        // text.
        label.ShowNumber("", 3);
        Assert.Equal("3", label.Text);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A negative value that rounds
    /// to zero keeps its sign, as in "-0".
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(2.6f, "3")]
    [InlineData(3.5f, "4")]
    [InlineData(-0.5f, "-0")]
    [InlineData(0.4f, "0")]
    [InlineData(-0.4f, "-0")]
    [InlineData(-0f, "-0")]
    [InlineData(-1.5f, "-2")]
    [InlineData(59.99f, "60")]
    public void A_whole_time_is_shown_as_fixed_point_with_no_decimals(float value, string shown)
    {
        var label = new Label();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("label", default, label)));

        // The two earlier calls leave a text behind that the last must replace; in the 2.5 row the
        // last call repeats the value already shown.
        label.ShowWhole(0.1f);
        label.ShowWhole(2.5f);
        label.ShowWhole(value);

        Assert.Equal(shown, label.Text);
        // Ties the table to the platform's own F0 format, so the label may not differ from it.
        Assert.Equal(value.ToString("F0", System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the rest is split evenly. For
    /// 1920 by 1440 that is 1.5 rather than 2, the picture is 1080 high, and (1440 - 1080) / 2
    /// leaves 180 above it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(2560, 1440, 2, 0, 0)]
    [InlineData(1920, 1440, 1.5, 0, 180)]
    [InlineData(3000, 720, 1, 860, 0)]
    public void The_reference_screen_is_letterboxed_into_any_window(float width, float height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        // The middle of the window and of the reference screen must map onto each other in both
        // directions, whatever the bars.
        Assert.Equal(new Vector2(640, 360), box.ToReference(new Vector2(width / 2, height / 2)));
        Assert.Equal(new Vector2(width / 2, height / 2), box.ToWindow(new Vector2(640, 360)));
    }
}
