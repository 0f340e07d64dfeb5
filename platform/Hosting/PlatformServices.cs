using Platform.Art;
using Platform.Audio;
using Platform.Core;
using Platform.Input;

namespace Platform.Hosting;

/// <summary>
/// Installs the services every host has from the first frame: the procedural sprites and the audio system as
/// resource resolvers (so sprite, clip and mixer loads answer before anything else touched them) and the
/// gesture recogniser. Physics and the interface event system install themselves when first used.
/// </summary>
public static class PlatformServices
{
    public static void Install(Engine engine)
    {
        SpriteProvider.Install(engine);
        AudioSystem.For(engine);
        GestureRecognizer.For(engine);
    }
}
