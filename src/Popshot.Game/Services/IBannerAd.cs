/*
 * Adds no members to IAdvert; it only gives banners a type of their own.
 */
namespace Popshot.Game.Services;

public interface IBannerAd : IAdvert
{
}
