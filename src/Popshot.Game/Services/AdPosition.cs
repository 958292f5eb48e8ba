/*
 * Names a banner's window edge; BannerView.CentreY gives Top its own height and treats anything
 * else as bottom.
 */
namespace Popshot.Game.Services;

public enum AdPosition
{
    Top,
    Bottom,
}
