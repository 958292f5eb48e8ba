using Popshot.Engine.Core;

namespace Popshot.Game.Services;

/// <summary>The service objects a start-up scene holds: the advert, social and achievements controllers and the sign-in script.</summary>
public static class ServiceControllers
{
    public static void AddTo(World world)
    {
        world.Add(new GameObject("ReklamController")).Add(new ReklamController());
        world.Add(new GameObject("SocialMediaController")).Add(new SocialMediaController());
        world.Add(new GameObject("AchivementsController")).Add(new AchivementsController());
        world.Add(new GameObject("PlayGamesScript")).Add(new PlayGamesScript());
    }
}
