using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Shop;

/// <summary>
/// What a buy or reward button shows on its face: its price or amount beside a coin while there is
/// something to get, or a word such as "Owned" beside a tick once there is not.
/// </summary>
public sealed class PriceFace(Label caption, UiImage icon, string price, Picture? coin, string done, Picture? tick)
{
    public void Show(bool isDone)
    {
        caption.Text = isDone ? done : price;
        icon.Picture = isDone ? tick : coin;
    }
}
