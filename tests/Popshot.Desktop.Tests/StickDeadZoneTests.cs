using System.Numerics;
using Popshot.Desktop.Input;

namespace Popshot.Desktop.Tests;

public class StickDeadZoneTests
{
    [Theory]
    [InlineData(0.1f, 0.1f, 0f)] // resting drift
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.1f, -0.9f, 0.0965f)] // pushed up, a little to the side: a slow walk
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    [InlineData(0.625f, 0f, 0.5f)] // half-way through the live travel
    public void Small_movements_are_ignored_and_the_rest_is_rescaled(float x, float y, float expectedX)
    {
        Assert.Equal(expectedX, StickDeadZone.Apply(new Vector2(x, y)).X, 3);
    }

    [Fact]
    public void There_is_no_jump_at_the_edge_of_the_dead_zone()
    {
        float justOutside = StickDeadZone.Apply(new Vector2(StickDeadZone.Radius + 0.001f, 0)).X;

        Assert.InRange(justOutside, 0f, 0.01f);
    }
}
