using Core;
using Core.Backend.Login;
using Core.Utilities;
using Engine.Imaging;

namespace Game.Screens.Entry.Behaviours;

/// <summary>
/// Shows the company's logo or picture where a sign-in has no login screen of its own: the one that an earlier
/// login left on the device at once, and the company's current one once its record has arrived.
/// </summary>
internal sealed class CompanyPicture : Component
{
    /// <summary>The logo when set, otherwise the picture beside the sign-in.</summary>
    [Stored]
    public bool isLogo;

    private Texture2D? texture;

    public static CompanyPicture Logo => new() { isLogo = true };

    public static CompanyPicture Backdrop => new();

    /// <summary>The name under which the login screen keeps the picture on the device.</summary>
    private string CachedFile => isLogo ? LoginScreenViewModel.LogoFile : LoginScreenViewModel.BackgroundFile;

    protected override void WhenCreated()
    {
        if (LoginScreenViewModel.H.TryLoadLocalTexture(CachedFile, out var cached))
            Show(cached);
        Execute.OnCondition(() => IsDestroyed || App.Info.Company is not null, Fetch);
    }

    protected override void WhenDestroyed() => texture?.Destroy();

    private void Fetch()
    {
        if (IsDestroyed || App.Info.Company is not { } company)
            return;
        if ((isLogo ? company.LogoUrl : company.BackgroundImageUrl) is not { Length: > 0 } url)
            return;
        LoginScreenViewModel
            .H.DownloadAndCacheTexture(url, CachedFile)
            // The download logs its own failure; the cached picture, or none, stays.
            .Done(Show, _ => { });
    }

    private void Show(Texture2D picture)
    {
        if (IsDestroyed)
        {
            picture.Destroy();
            return;
        }
        texture?.Destroy();
        texture = picture;
        Lobby.Show(SceneObject, picture);
    }
}
