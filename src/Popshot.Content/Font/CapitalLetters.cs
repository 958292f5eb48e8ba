namespace Popshot.Content.Font;

/// <summary>
/// The capitals. Stems run on centre lines from 60 to 600, so with the round pen the ink stands
/// exactly on the baseline and reaches the cap height of 660; bowls overshoot a little so they look
/// as tall as the flat letters.
/// </summary>
internal static class CapitalLetters
{
    public static readonly GlyphSketch[] All =
    [
        new('A', "M 0 60 L 210 600 L 420 60 M 80 240 H 340", 25, 25),
        new('B', "M 0 60 V 600 H 200 A 200 465 135 135 90 -90 H 0 M 200 330 H 225 A 225 195 150 135 90 -90 H 0", 55, 40),
        new('C', "A 280 330 280 276 52 308", 40, 30),
        new('D', "M 0 60 V 600 H 140 A 140 330 270 270 90 -90 H 0", 55, 40),
        new('E', "M 370 600 H 0 V 60 H 370 M 0 330 H 310", 55, 40),
        new('F', "M 370 600 H 0 V 60 M 0 330 H 310", 55, 30),
        new('G', "M 550 480 A 290 330 290 276 35 360 H 350", 40, 45),
        new('H', "M 0 60 V 600 M 420 60 V 600 M 0 330 H 420"),
        new('I', "M 0 60 V 600"),
        new('J', "M 330 600 V 230 A 165 230 165 170 0 -168", 35, 55),
        new('K', "M 0 60 V 600 M 390 600 L 20 250 M 150 370 L 410 60", 55, 25),
        new('L', "M 0 600 V 60 H 340", 55, 25),
        new('M', "M 0 60 V 600 L 270 250 L 540 600 V 60"),
        new('N', "M 0 60 V 600 L 430 60 V 600"),
        new('O', "O 280 330 280 276", 40, 40),
        new('P', "M 0 60 V 600 H 210 A 210 448 152 152 90 -90 H 0", 55, 35),
        new('Q', "O 280 330 280 276 M 330 190 L 520 30", 40, 25),
        new('R', "M 0 60 V 600 H 210 A 210 455 145 145 90 -90 H 0 M 200 310 L 400 60", 55, 30),
        new('S', "M 380 520 C 330 640 30 645 30 455 C 30 300 395 365 395 195 C 395 15 85 20 20 135", 40, 40),
        new('T', "M 0 600 H 440 M 220 600 V 60", 25, 25),
        new('U', "M 0 600 V 250 A 210 250 210 190 180 360 V 600"),
        new('V', "M 0 600 L 215 60 L 430 600", 20, 20),
        new('W', "M 0 600 L 150 60 L 315 470 L 480 60 L 630 600", 20, 20),
        new('X', "M 0 600 L 410 60 M 410 600 L 0 60", 25, 25),
        new('Y', "M 0 600 L 215 320 L 430 600 M 215 320 V 60", 20, 20),
        new('Z', "M 20 600 H 400 L 0 60 H 410", 40, 40),
    ];
}
