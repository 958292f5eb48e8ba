using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// What every menu screen is built on: a fresh builder each time its scene loads, the backdrop under
/// its shade, the round way out that Escape and the gamepad's B also press, and the object that
/// carries the screen's controller with the pulse of the focused control.
/// </summary>
public abstract class MenuSceneBuilder
{
    private static readonly Vector2 ScreenSize = new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    protected MenuSceneBuilder(World world, GameAssets assets, UiLook look)
    {
        World = world;
        Assets = assets;
        Look = look;
    }

    protected static Vector2 ScreenCentre { get; } = ScreenSize / 2;

    protected World World { get; }

    protected GameAssets Assets { get; }

    protected UiLook Look { get; }

    /// <summary>Registers the scene <paramref name="name"/>, each load of which is built by a new builder from <paramref name="create"/>.</summary>
    protected static void Register(World world, string name, Func<World, MenuSceneBuilder> create) =>
        world.Scenes.Register(name, w => create(w).Build());

    protected abstract void Build();

    /// <summary>"Backdrop", the background of <paramref name="theme"/>, and over it "Dim", a shade as opaque as <paramref name="shade"/>.</summary>
    protected void AddBackdrop(int theme, byte shade)
    {
        World.Add(UiImages.Image("Backdrop", ScreenCentre, ScreenSize, Assets.Background(theme)));
        World.Add(UiImages.Shade("Dim", ScreenCentre, ScreenSize, new Color32(10, 6, 30, shade)));
    }

    /// <summary>The round button that leaves the screen, pressed also by Escape and the gamepad's B.</summary>
    protected Button AddWayOut(string name, Vector2 at, float size, ButtonTone tone, string glyph, string fallback, Action leave)
    {
        var button = UiButtons.Round(Look, name, at, size, tone, glyph, fallback, leave);
        button.AddShortcut(InputKey.Escape);
        button.AddShortcut(InputKey.GamepadB);
        World.Add(button.Owner);
        return button;
    }

    /// <summary>The object <paramref name="name"/> that runs the screen's <paramref name="controller"/>.</summary>
    protected void AddController(string name, Behaviour controller)
    {
        var screen = new GameObject(name);
        screen.Add(controller);
        screen.Add(new FocusPulse());
        World.Add(screen);
    }
}
