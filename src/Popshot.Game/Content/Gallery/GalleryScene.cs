using System.Globalization;
using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Services;

namespace Popshot.Game.Content.Gallery;

/// <summary>
/// A developer scene that shows every picture of the game in labelled cells, a page at a time, and
/// plays every sound on a press, and opens the social network's cards, so the look and sound of the
/// game can be reviewed in one place.
/// Left and Right turn the page; Space plays the next sound; Escape goes back to the main menu; every
/// control also takes a click.
/// </summary>
public static class GalleryScene
{
    // Text sizes are whole tens of reference pixels: raylib's built-in font, used until the game sets
    // its own, stays crisp only at whole multiples of its 10-pixel cell.
    /// <summary>Registers the scene; it shows the pictures registered in the world by the time it loads.</summary>
    /// <summary>
    /// Registers the scene; it shows the pictures registered in the world by the time it loads, their
    /// names measured in <paramref name="font"/>, the font the window draws text in when none is named.
    /// </summary>
    public static void Register(World world, IReadOnlyList<AudioClip> sounds, GlyphFont? font = null)
    {
        // Made once, so visiting the gallery again bakes nothing anew.
        var backdrop = GalleryLook.Backdrop();
        world.Scenes.Register(SceneNames.Gallery, w => Build(w, sounds, backdrop, font));
    }

    internal static GameObject Cell(Picture picture, Vector2 centre, GlyphFont? font)
    {
        var cell = Ui($"Cell {picture.Name}", centre);
        cell.Add(new UiImage { Size = new Vector2(GalleryLayout.CellWidth, GalleryLayout.CellHeight), Tint = GalleryLook.Cell });

        var image = new GameObject($"Picture {picture.Name}") { LocalPosition = new Vector3(0, GalleryLayout.PictureY, 0) };
        image.Add(new UiImage { Picture = picture, Size = GalleryLayout.Fit(picture.Width, picture.Height) });
        cell.AddChild(image);

        var lines = GalleryLayout.NameLines(picture.Name, font);
        for (int i = 0; i < lines.Count; i++)
            cell.AddChild(Text("Name", new Vector2(0, GalleryLayout.NameLineY(i, lines.Count) - 8), GalleryLayout.NameWidth, lines[i], GalleryLayout.NameSize, GalleryLook.CellName));
        cell.AddChild(Text("Size", new Vector2(GalleryLayout.CellWidth / 2 - 58, -GalleryLayout.CellHeight / 2 + 12), 100, string.Create(CultureInfo.InvariantCulture, $"{picture.Width} x {picture.Height}"), 11, GalleryLook.Muted, TextAlign.Right));
        return cell;
    }

    private static void Build(World world, IReadOnlyList<AudioClip> sounds, Picture backdropPicture, GlyphFont? font)
    {
        world.Ui.FreeFocus = false;
        var pictures = world.Pictures.All.ToArray();
        var root = new GameObject(SceneNames.Gallery);
        var board = root.Add(new GalleryBoard(pictures, sounds, font));
        var music = root.Add(new AudioSource());

        var backdrop = Ui("Backdrop", new Vector2(640, 360));
        backdrop.Add(new UiImage { Picture = backdropPicture, Size = new Vector2(1280, 720) });
        root.AddChild(backdrop);

        root.AddChild(Button("BackButton", new Vector2(62, 40), new Vector2(84, 40), "Back", InputKey.Escape, () => Leave(world)));
        root.AddChild(Text("Title", new Vector2(416, 40), 600, "Gallery", 40, GalleryLook.Title, TextAlign.Left));
        root.AddChild(Text("Summary", new Vector2(496, 76), 760,
            string.Create(CultureInfo.InvariantCulture, $"{pictures.Length} pictures, {sounds.Count} sounds    Left/Right: page    Space: next sound    Esc: back"),
            20, GalleryLook.Muted, TextAlign.Left));

        // The social network's two cards, opened the way the game opens them.
        root.AddChild(Button("SignInCard", new Vector2(580, 40), new Vector2(150, 40), "Sign-in card", InputKey.None, static () => SocialMediaController.instance?.SignInFacebook()));
        root.AddChild(Button("ShareCard", new Vector2(745, 40), new Vector2(150, 40), "Share card", InputKey.None, static () => SocialMediaController.instance?.Share()));

        var pageLabel = Text("PageLabel", new Vector2(1040, 40), 200, "", 20, GalleryLook.Title);
        root.AddChild(pageLabel);
        root.AddChild(Button("PreviousPage", new Vector2(900, 40), new Vector2(64, 40), "<", InputKey.Left, () => board.TurnPage(-1)));
        root.AddChild(Button("NextPage", new Vector2(1180, 40), new Vector2(64, 40), ">", InputKey.Right, () => board.TurnPage(1)));

        var page = new GameObject("Page");
        root.AddChild(page);

        root.AddChild(Text("SoundsTitle", new Vector2(324, GalleryLayout.SoundsTop - 20), 600, "Sounds", 20, GalleryLook.Title, TextAlign.Left));
        var nowPlaying = Text("NowPlaying", new Vector2(780, GalleryLayout.SoundsTop - 20), 600, "", 20, GalleryLook.Playing, TextAlign.Right);
        root.AddChild(nowPlaying);
        for (int i = 0; i < sounds.Count; i++)
        {
            int index = i;
            var chip = Button($"Sound {sounds[i].Name}", GalleryLayout.SoundCentre(i), new Vector2(GalleryLayout.SoundWidth, GalleryLayout.SoundHeight),
                string.Create(CultureInfo.InvariantCulture, $"{i + 1}  {sounds[i].Name}"), InputKey.None, () => board.Play(index), GalleryLayout.SoundNameSize);
            board.AddSoundChip(chip.Require<UiImage>(), chip.Children[0].Require<Label>());
            root.AddChild(chip);
        }

        root.AddChild(Button("PlayNext", new Vector2(1180, GalleryLayout.SoundsTop - 20), new Vector2(150, 30), "Space: next", InputKey.Space, board.PlayNext));

        board.Attach(page, pageLabel.Require<Label>(), nowPlaying.Require<Label>(), music);
        world.Add(root);
        board.ShowPage(0);
    }

    /// <summary>Back to the main menu, or the level select while there is none.</summary>
    private static void Leave(World world)
    {
        string? to = world.Scenes.Exists(SceneNames.MainMenu) ? SceneNames.MainMenu
            : world.Scenes.Exists(SceneNames.LevelMenu) ? SceneNames.LevelMenu
            : null;
        if (to is not null)
            world.Scenes.Load(to);
    }

    private static GameObject Ui(string name, Vector2 centre) => new(name) { LocalPosition = new Vector3(centre, 0) };

    private static GameObject Text(string name, Vector2 centre, float width, string text, float size, Color32 colour, TextAlign align = TextAlign.Centre)
    {
        var o = Ui(name, centre);
        o.Add(new Label { Text = text, FontSize = size, Color = colour, Align = align, Size = new Vector2(width, size * 1.4f) });
        return o;
    }

    private static GameObject Button(string name, Vector2 centre, Vector2 size, string caption, InputKey shortcut, Action press, float captionSize = 20)
    {
        var o = Ui(name, centre);
        o.Add(new UiImage { Size = size, Tint = GalleryLook.Button });
        var button = o.Add(new Button());
        button.Bind(press);
        if (shortcut != InputKey.None)
            button.AddShortcut(shortcut);
        o.AddChild(Text("Caption", Vector2.Zero, size.X - 8, caption, caption.Length == 1 ? 30 : captionSize, GalleryLook.ButtonText));
        return o;
    }
}
