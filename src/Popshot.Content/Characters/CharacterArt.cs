using Popshot.Content.Characters.Cast;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;

namespace Popshot.Content.Characters;

/// <summary>
/// The pictures of the cast: one per body part of each character, named
/// "character/{template}/{part}", and a <see cref="PortraitSize"/>-pixel bust for the menus.
/// </summary>
public static class CharacterArt
{
    /// <summary>Parts are baked at the world pictures' density once the stage scale has enlarged them.</summary>
    public const float PixelsPerRigUnit = ArtScale.PixelsPerWorldUnit * CharacterLooks.StageScale;

    public const int PortraitSize = 256;

    public static void Register(PictureLibrary library)
    {
        foreach (var name in CharacterLooks.TemplateNames)
        {
            var design = Roster.Of(name);
            foreach (var part in Enum.GetValues<BodyPart>())
            {
                if (design.Sketch(part) is { } sketch)
                    library.Add(Bake(PartPicture(name, part), sketch));
            }

            library.Add(Baker.Picture(Portrait(name), PortraitSize, PortraitSize, canvas => PortraitPainter.Paint(canvas, design, PortraitSize)));
        }
    }

    public static string PartPicture(string templateName, BodyPart part) => $"character/{templateName}/{Slug(part)}";

    public static string Portrait(string templateName) => $"character/{templateName}/portrait";

    private static Picture Bake(string name, PartSketch sketch)
    {
        var box = sketch.Box;
        var width = (int)MathF.Ceiling(box.Width * PixelsPerRigUnit);
        var height = (int)MathF.Ceiling(box.Height * PixelsPerRigUnit);
        return Baker.Picture(name, width, height, box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            sketch.Draw(canvas);
        });
    }

    private static string Slug(BodyPart part) => part switch
    {
        BodyPart.UpperArm => "upper-arm",
        BodyPart.FarArm => "far-arm",
        BodyPart.NearLeg => "near-leg",
        BodyPart.FarLeg => "far-leg",
        _ => part.ToString().ToLowerInvariant(),
    };
}
