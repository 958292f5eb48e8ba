/*
 * Holds one palette for the offline screens, so that cards, rows and buttons built in separate
 * classes match. Entries serve more than one role: Locked also fills secondary buttons and the
 * track of the video's progress bar, so a changed value shows in each of those places.
 */
using Popshot.Engine.Graphics;

namespace Popshot.Game.Services.Offline;

/// <summary>The colours shared by the providers' screens.</summary>
internal static class OverlayStyle
{
    public static readonly Color32 Dim = new(8, 10, 24, 170);
    public static readonly Color32 Card = Color32.FromHex(0x1E2A4A);
    public static readonly Color32 CardInset = Color32.FromHex(0x141C33);
    public static readonly Color32 Accent = Color32.FromHex(0xFFB02E);
    public static readonly Color32 Text = Color32.White;
    public static readonly Color32 Muted = Color32.FromHex(0xA9B6D6);
    public static readonly Color32 Action = Color32.FromHex(0x3A7BF2);
    public static readonly Color32 Close = Color32.FromHex(0xE2474B);
    public static readonly Color32 Unlocked = Color32.FromHex(0x3CC46B);
    public static readonly Color32 Locked = Color32.FromHex(0x4A5572);
    public static readonly Color32 Highlight = Color32.FromHex(0x2F4A86);
    public static readonly Color32 Banner = Color32.FromHex(0x223462);
}
