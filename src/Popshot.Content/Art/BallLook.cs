namespace Popshot.Content.Art;

/// <summary>How a ball shows its speed variant: heavy balls look weighty, fast ones charged, ultrafast ones both and glowing.</summary>
public enum BallLook
{
    Plain,
    Heavy,
    Fast,
    Ultrafast,
}
