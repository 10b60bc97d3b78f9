using Core.Backend.Login;
using Engine.Imaging;

namespace Game.Screens.Entry.Behaviours;

/// <summary>Shows the company logo that the login left on the device.</summary>
internal sealed class CachedLogo : Component
{
    private Texture2D? texture;

    protected override void WhenCreated()
    {
        if (LoginScreenViewModel.H.TryLoadLocalTexture(LoginScreenViewModel.LogoFile, out texture))
            Lobby.Show(SceneObject, texture);
    }

    protected override void WhenDestroyed() => texture?.Destroy();
}
