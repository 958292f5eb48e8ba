namespace Popshot.Engine.Graphics;

/// <summary>A screen: the desktop window, or a recorder headless.</summary>
public interface IRenderer
{
    void Present(RenderList list);
}
