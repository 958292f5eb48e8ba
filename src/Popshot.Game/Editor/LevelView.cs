/*
 * Rebuilds the whole picture of a level on each Draw: the objects of the last call are destroyed,
 * then the field, marks, things, frames, reasons and cursor are made again from the design. Two
 * coordinate spaces meet here: Sprite and Mark take world units, while Overlay, Frame and Reason
 * work in reference pixels, which ScreenBox and the camera's WorldToScreen supply. What is made
 * goes both into the world and into _drawn, the list the next Draw destroys by, so a new drawing
 * helper must do both.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Ui;

namespace Popshot.Game.Editor;

/// <summary>
/// Draws the level being made on the real field, at the game's own scale and in its theme: the walls,
/// floor and ceiling, each thing in its own picture, where the character starts, the grid, the
/// selected thing with its handles, and every problem on the thing it is about with its reason.
/// Drawn anew after each change, under one root object.
/// </summary>
internal sealed class LevelView(World world, GameLook look)
{
    public const float HandleSize = 14;
    private const float ReasonSize = 18;

    private static readonly Color32 ProblemColour = new(255, 70, 70);
    private static readonly Color32 SelectedColour = new(255, 240, 90);
    private static readonly Color32 GridColour = new(255, 255, 255, 34);
    private static readonly Color32 ReasonCard = new(40, 8, 16, 225);

    private readonly List<GameObject> _drawn = [];

    public GameObject? Cursor { get; private set; }

    public void Draw(EditedLevel level, bool grid, Vector2? cursor)
    {
        foreach (var o in _drawn)
            o.Destroy();
        _drawn.Clear();

        var design = level.Design;
        // Build puts its objects straight into the world, so the count before it marks where they
        // begin: with 40 objects before and 52 after, indexes 40 to 51 go into _drawn.
        var start = world.Objects.Count;
        FieldBuilder.Build(world, design, look.Assets);
        for (int i = start; i < world.Objects.Count; i++)
            _drawn.Add(world.Objects[i]);

        if (grid)
            DrawGrid();
        // The mark is 1.8 high and placed by its centre, so raising it by half of that, 0.9,
        // stands it on the floor.
        Mark("Spawn", new Vector2(0, FieldGeometry.FloorTop + 0.9f), new Vector2(0.9f, 1.8f), new Color32(255, 255, 255, 60));

        for (int i = 0; i < design.Bricks.Count; i++)
        {
            var brick = design.Bricks[i];
            Sprite($"Brick{i}", new Vector2(brick.X, brick.Y), new Vector2(brick.Width, brick.Height), look.Assets.Brick(BrickBuilder.Role(brick)), BrickBuilder.Stand(brick), Sprites.Brick);
        }

        for (int i = 0; i < design.Balls.Count; i++)
            DrawBall(i, design.Balls[i]);

        if (design.SpecialItem is { } item)
            Sprite("SpecialItem", new Vector2(item.X, item.Y), new Vector2(0.625f), look.Assets.Item(Tags.InGameCollectable), new Color32(200, 110, 255), Sprites.Item);

        if (level.Selected is { } selected)
            Frame(design, selected, SelectedColour, 3, handles: LevelEdits.CanResize(selected));

        foreach (var problem in level.Check.Problems)
        {
            // A problem without a thing, or about one this design does not hold, has no box to
            // outline and is passed over.
            if (problem.Thing is { } thing && LevelEdits.Exists(design, thing))
                Frame(design, thing, ProblemColour, 3, handles: false);
        }

        // One reason per thing, the first found: the status line lists the rest.
        foreach (var group in level.Check.Problems.Where(p => p.Thing is { } t && LevelEdits.Exists(design, t)).GroupBy(p => p.Thing))
            Reason(design, group.Key!.Value, group.First().Reason);

        if (cursor is { } at)
            Cursor = Overlay("Cursor", world.Camera.WorldToScreen(new Vector3(at, 0)), new Vector2(18), new Color32(255, 255, 255, 200));
    }

    /// <summary>Where a thing's box lies on the screen, in reference pixels: its top-left corner and its size.</summary>
    public (Vector2 TopLeft, Vector2 Size) ScreenBox(LevelDesign design, LevelThing thing)
    {
        // BoxOf gives the centre and size in world units with y upwards, so the top-left corner is
        // half a width left and half a height up: a 2 by 0.5 box centred on (0, 0) has it at (-1,
        // 0.25).
        var (x, y, w, h) = LevelEdits.BoxOf(design, thing);
        var topLeft = world.Camera.WorldToScreen(new Vector3(x - (w / 2), y + (h / 2), 0));
        return (topLeft, new Vector2(w, h) * world.Camera.PixelsPerUnit);
    }

    private void DrawBall(int index, BallDesign ball)
    {
        var variant = new BallVariant(ball.Heavy, ball.Fast, ball.Ultrafast);
        var picture = look.Assets.Ball(ball.Class, variant.Look);
        float across = 2 * BallFlight.Radius(ball.Class);
        // A picture is enlarged by BallFill so that the ball within it comes out at the true
        // diameter; the plain stand is drawn at the diameter itself.
        float drawn = picture is null ? across : across / GameArt.BallFill;
        Sprite($"Ball{index}", new Vector2(ball.X, ball.Y), new Vector2(drawn), picture, BallTemplates.Stand(ball.Class, variant.Look), Sprites.Ball);

        // The way it sets off: an arrow head beside the ball on the side it goes.
        var centre = world.Camera.WorldToScreen(new Vector3(ball.X, ball.Y, 0));
        // Half the diameter in pixels plus 16 puts the arrow's centre just outside the ball: one
        // 60 pixels across gives 46.
        float side = (across * world.Camera.PixelsPerUnit / 2) + 16;
        var at = centre + new Vector2(ball.MoveLeft ? -side : side, 0);
        _drawn.Add(world.Add(UiTexts.Text($"Ball{index}/direction", at, new Vector2(40, 34), ball.MoveLeft ? "<" : ">", look.Hud, 34, Color32.White, UiLayers.Screen - 10).Owner));
    }

    private void DrawGrid()
    {
        // Steps of 0.5 are exact in a float, so the loop reaches 8.5 and draws that last line too;
        // another step such as 0.1 could miss it.
        for (float x = -8.5f; x <= 8.5f; x += 0.5f)
            Mark("GridX", new Vector2(x, 0.45f), new Vector2(0.015f, 8.5f), GridColour);
        for (float y = -3.5f; y <= 4.5f; y += 0.5f)
            Mark("GridY", new Vector2(0, y), new Vector2(17.2f, 0.015f), GridColour);
    }

    private void Frame(LevelDesign design, LevelThing thing, Color32 colour, float thickness, bool handles)
    {
        var (topLeft, size) = ScreenBox(design, thing);
        var centre = topLeft + (size / 2);
        // Edges are centred on the box's border and lengthened by one thickness, so they overlap
        // at the corners and leave no notch.
        Overlay("Edge", centre - new Vector2(0, size.Y / 2), new Vector2(size.X + thickness, thickness), colour);
        Overlay("Edge", centre + new Vector2(0, size.Y / 2), new Vector2(size.X + thickness, thickness), colour);
        Overlay("Edge", centre - new Vector2(size.X / 2, 0), new Vector2(thickness, size.Y + thickness), colour);
        Overlay("Edge", centre + new Vector2(size.X / 2, 0), new Vector2(thickness, size.Y + thickness), colour);
        if (!handles)
            return;
        foreach (var handle in Handles.All)
            Overlay("Handle", Handles.At(handle, topLeft, size), new Vector2(HandleSize), colour);
    }

    private void Reason(LevelDesign design, LevelThing thing, string reason)
    {
        var (topLeft, size) = ScreenBox(design, thing);
        // The card is a tenth wider than the measured text plus 24, so 200 becomes 244, but at
        // most the screen's width less 8.
        float width = MathF.Min(Camera.ReferenceWidth - 8, (look.Text.MeasureWidth(reason, ReasonSize) * 1.1f) + 24);
        // Keeps the card 4 pixels inside both sides. The cap on the width matters here: at the
        // widest card both bounds meet at mid-screen, and a wider one would put the lower above
        // the upper, on which Math.Clamp throws.
        float x = Math.Clamp(topLeft.X + (size.X / 2), (width / 2) + 4, Camera.ReferenceWidth - (width / 2) - 4);
        // The card is 28 high and sits 18 from the box to its centre, leaving a gap of 4. Things
        // within 90 pixels of the top get it below instead.
        float y = topLeft.Y > 90 ? topLeft.Y - 18 : topLeft.Y + size.Y + 18;
        var card = UiImages.Shade($"Problem/{thing.Kind}{thing.Index}", new Vector2(x, y), new Vector2(width, 28), ReasonCard, UiLayers.Screen - 5);
        // The caption hangs from the card, so its position is relative to it and only the card is
        // added to the world and the list.
        UiTexts.Text(UiNames.Part(card.Name, UiNames.Caption), Vector2.Zero, new Vector2(width - 8, 26), reason, look.Text, ReasonSize, new Color32(255, 220, 220), UiLayers.Screen - 4, card);
        _drawn.Add(world.Add(card));
    }

    private void Sprite(string name, Vector2 at, Vector2 size, Picture? picture, Color32 stand, int layer)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        Sprites.Add(o, picture, stand, size, layer);
        _drawn.Add(world.Add(o));
    }

    private void Mark(string name, Vector2 at, Vector2 size, Color32 colour)
    {
        // With no picture given, the colour is what shows.
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        Sprites.Add(o, null, colour, size, Sprites.Frame + 1);
        _drawn.Add(world.Add(o));
    }

    private GameObject Overlay(string name, Vector2 at, Vector2 size, Color32 colour)
    {
        // One layer below the reason cards at Screen - 5, so frames and handles do not cover the
        // text.
        var o = UiImages.Shade(name, at, size, colour, UiLayers.Screen - 6);
        _drawn.Add(world.Add(o));
        return o;
    }
}
