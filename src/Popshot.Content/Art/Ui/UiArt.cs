/*
 * Fills a picture library with the interface art by handing the same library to one art class
 * after another; a new art class has to be added to this list to be registered here.
 */
using Popshot.Engine.Graphics;

namespace Popshot.Content.Art.Ui;

/// <summary>Registers every interface picture.</summary>
public static class UiArt
{
    public static void Register(PictureLibrary library)
    {
        ButtonArt.Register(library);
        FocusArt.Register(library);
        SliderArt.Register(library);
        PromptArt.Register(library);
        IconArt.Register(library);
        PanelArt.Register(library);
        ControlArt.Register(library);
        LogoArt.Register(library);
        AdvertArt.Register(library);
        SocialArt.Register(library);
        ScreenArt.Register(library);
        CharacterSelectArt.Register(library);
    }
}
