/*
 * Offers a scene made of a plain backdrop with a title on it. Register only files the Build method
 * under the scene's name, so it must be called on a world before that scene can be loaded there.
 */
using System.Numerics;
using Popshot.Desktop.Window;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Desktop.Hosting;

/// <summary>A quiet scene with only the game's name: where the stand-in game starts when asked for nothing else.</summary>
internal static class EmptyScene
{
    public const string Name = "Empty";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        // 640, 360 is half of the 1280 by 720 backdrop size.
        var backdrop = new GameObject("Backdrop") { LocalPosition = new Vector3(640, 360, 0) };
        backdrop.Add(new UiImage { Size = new Vector2(1280, 720), Tint = Color32.FromHex(0x141A2E) });
        var title = new GameObject("Title") { LocalPosition = new Vector3(640, 360, 0) };
        title.Add(new Label { Text = WindowSettings.Title, FontSize = 64, Size = new Vector2(800, 90), Color = Color32.FromHex(0xF4F1FF) });
        backdrop.AddChild(title);
        world.Add(backdrop);
    }
}
