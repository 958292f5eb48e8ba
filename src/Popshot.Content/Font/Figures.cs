namespace Popshot.Content.Font;

/// <summary>
/// The figures, at cap height and all one width, so scores and timers keep their place as they
/// count. They are what the HUD shows most, so each has a shape that cannot be taken for another.
/// </summary>
internal static class Figures
{
    private const float Width = 560;

    public static readonly GlyphSketch[] All =
    [
        new('0', "O 200 330 200 276", FixedAdvance: Width),
        new('1', "M 20 490 L 170 600 V 60", FixedAdvance: Width),
        new('2', "M 25 470 C 35 610 375 635 375 440 C 375 300 180 220 20 60 H 390", FixedAdvance: Width),
        new('3', "M 35 520 C 90 625 360 635 360 470 C 360 375 280 335 170 335 C 310 335 385 290 385 195 C 385 20 85 20 20 130", FixedAdvance: Width),
        new('4', "M 300 60 V 600 L 10 215 H 420", FixedAdvance: Width),
        new('5', "M 370 600 H 70 L 62 338 C 120 370 170 375 210 375 C 330 375 390 300 390 210 C 390 15 90 20 20 130", FixedAdvance: Width),
        new('6', "M 330 600 C 130 570 20 430 20 220 O 205 200 185 145", FixedAdvance: Width),
        new('7', "M 0 600 H 390 C 260 450 180 280 160 60", FixedAdvance: Width),
        new('8', "O 200 468 160 132 O 200 200 190 145", FixedAdvance: Width),
        new('9', "M 60 60 C 260 90 370 230 370 440 O 185 460 185 145", FixedAdvance: Width),
    ];
}
