using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Game.Ui;

/// <summary>
/// How the kit names and places objects. A control keeps the name the screen gives it (the name code and
/// tests find it by); the parts the kit adds to it are named after it: "PlayButton/caption",
/// "PlayButton/icon", "PlayButton/focus", "CoinShopPanel/card".
/// </summary>
public static class UiNames
{
    public const string Caption = "caption";
    public const string Icon = "icon";
    public const string Card = "card";
    public const string Veil = "veil";
    public const string Shade = "shade";
    public const string Title = "title";
    public const string Message = "message";
    public const string Focus = "focus";

    public static string Part(string owner, string part) => owner + "/" + part;

    /// <summary>A new object centred at <paramref name="at"/> (reference pixels, relative to the parent), added to the parent when given.</summary>
    public static GameObject Place(string name, Vector2 at, GameObject? parent)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(at, 0) };
        parent?.AddChild(o);
        return o;
    }
}
