/*
 * Checks how raw device state becomes the input that game code reads. Tests set keys, stick,
 * pointer and focus on the host, and World.Input reflects them once a Step has run. The scenes are
 * empty, since input needs no objects.
 */
using Popshot.Engine.Input;

namespace Popshot.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// Keys count as -1 or 1 and add to the stick: Right with a stick at -0.25 gives 0.75, and Left
    /// with Right cancel to 0. Right with a full stick would be 2 and is held to 1.
    /// </summary>
    [Theory]
    [InlineData(new InputKey[0], 0f, 0f)]
    [InlineData(new[] { InputKey.Right }, 0f, 1f)]
    [InlineData(new[] { InputKey.D }, 0f, 1f)]
    [InlineData(new[] { InputKey.GamepadRight }, 0f, 1f)]
    [InlineData(new[] { InputKey.Left }, 0f, -1f)]
    [InlineData(new[] { InputKey.A }, 0f, -1f)]
    [InlineData(new[] { InputKey.GamepadLeft }, 0f, -1f)]
    [InlineData(new[] { InputKey.Left, InputKey.Right }, 0f, 0f)]
    [InlineData(new[] { InputKey.A, InputKey.Left }, 0f, -1f)]
    [InlineData(new InputKey[0], 0.5f, 0.5f)]
    [InlineData(new[] { InputKey.Right }, -0.25f, 0.75f)]
    [InlineData(new[] { InputKey.Right }, 1f, 1f)]
    [InlineData(new[] { InputKey.Left }, -1f, -1f)]
    public void The_horizontal_axis_adds_keys_and_stick_within_minus_one_to_one(InputKey[] held, float stick, float axis)
    {
        using var host = Fixture.Scene(_ => { });
        foreach (var key in held)
            host.Hold(key);
        host.Input.StickX = stick;

        host.Step();

        Assert.Equal(axis, host.World.Input.Horizontal, 5);
    }

    [Fact]
    public void A_key_counts_as_pressed_only_in_the_frame_it_goes_down()
    {
        using var host = Fixture.Scene(_ => { });
        var input = host.World.Input;

        host.Hold(InputKey.Space);
        host.Step();
        Assert.True(input.WasPressed(InputKey.Space));
        // The key is still down, so it is held but no longer newly pressed.
        host.Step();
        Assert.False(input.WasPressed(InputKey.Space));
        Assert.True(input.IsHeld(InputKey.Space));

        host.Release(InputKey.Space);
        host.Input.PointerDown = true;
        host.Step();
        Assert.False(input.IsHeld(InputKey.Space));
        Assert.True(input.PointerPressed);
        // Press and release of the pointer are edges between two frames, which is why the pointer
        // goes down in one step and up in the next.
        host.Input.PointerDown = false;
        host.Input.Focused = false;
        host.Step();
        Assert.True(input.PointerReleased);
        Assert.False(input.Focused);
    }
}
