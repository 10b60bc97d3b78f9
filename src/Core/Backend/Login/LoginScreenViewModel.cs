/*
 * Dresses the login panel from a company's data, and holds the picture files kept on the device.
 * Setup applies the colours, shows whatever copies the device holds, then starts downloads whose
 * results replace them whenever they arrive. Showing the panel waits for the resources needed
 * before login, not for the downloads. The nested H turns files and answers into textures and
 * hands them over; from then on the panel owns them and must destroy each one when it is replaced
 * or when the panel goes.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO;
using Core.Backend.Api.Model;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Promises;
using Engine.Storage;
using Engine.Web;

namespace Core.Backend.Login;

/// <summary>The login's ground, in the company's colours and pictures. The pictures come from the device at once and are refreshed in the background.</summary>
public sealed class LoginScreenViewModel : ObservablePanel
{
    public const string LogoFile = "logo";
    public const string BackgroundFile = "bg";

    [Stored]
    public ColorObservable backgroundColor = new();

    [Stored]
    public ColorObservable primaryColor = new();

    [Stored]
    public ColorObservable secondaryColor = new();

    /// <summary>
    /// The background's tint is computed from this value, so a change here has to announce
    /// BackgroundTextureColor as well.
    /// </summary>
    private Texture2DObservable backgroundTexture = new Texture2DObservable().DependentProperties(
        nameof(BackgroundTextureColor)
    );
    private Texture2DObservable logoTexture = new();
    /// <summary>
    /// Set in OnSetupComplete rather than at the start of Setup, so calls take the short way only
    /// once the resources before login have completed.
    /// </summary>
    private bool isSetupComplete;

    [ObservableProperty]
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor.Set(this, value, nameof(BackgroundColor));
    }

    [ObservableProperty]
    public Color PrimaryColor
    {
        get => primaryColor;
        set => primaryColor.Set(this, value, nameof(PrimaryColor));
    }

    [ObservableProperty]
    public Color SecondaryColor
    {
        get => secondaryColor;
        set => secondaryColor.Set(this, value, nameof(SecondaryColor));
    }

    [ObservableProperty]
    public Texture2D? BackgroundTexture
    {
        get => backgroundTexture;
        set => backgroundTexture.Set(this, value, nameof(BackgroundTexture));
    }

    [ObservableProperty]
    public Texture2D? LogoTexture
    {
        get => logoTexture;
        set => logoTexture.Set(this, value, nameof(LogoTexture));
    }

    [ObservableProperty]
    public Color BackgroundTextureColor => BackgroundTexture is null ? Color.Black : Color.White;

    /// <summary>Resolves when the panel has been shown. Only the first call reads the company.</summary>
    public Promise Setup(Company company)
    {
        if (isSetupComplete)
            return OnSetupComplete();

        // A notation that cannot be parsed leaves the colour the panel already has, because the
        // current value is passed as the fallback.
        PrimaryColor = ParseOr(company.ButtonPrimaryHexColorCode, PrimaryColor);
        SecondaryColor = ParseOr(company.ButtonSecondaryHexColorCode, SecondaryColor);
        BackgroundColor = ParseOr(company.BackgroundHexColorCode, BackgroundColor);

        // Must run before the downloads start, so that an older device copy cannot replace a
        // freshly fetched picture.
        if (H.TryLoadLocalTexture(BackgroundFile, out var background))
            ShowBackground(background);
        if (H.TryLoadLocalTexture(LogoFile, out var logo))
            ShowLogo(logo);

        // Not awaited by the caller: a failed download is logged and whatever picture is showing
        // stays. Each picture has its own continuation, so one failing does not keep the other
        // from being shown.
        Promise
            .All(
                H.DownloadAndCacheTexture(company.LogoUrl, LogoFile).Then(ShowLogo),
                H.DownloadAndCacheTexture(company.BackgroundImageUrl, BackgroundFile).Then(ShowBackground)
            )
            .Done(onRejected: failure =>
                PlatformLog.Error(
                    $"Something went wrong while trying to download the logo or background: {failure}"
                )
            );

        return ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin).Then(OnSetupComplete);
    }

    public Promise OnSetupComplete()
    {
        isSetupComplete = true;
        return Require<ISupervisedPanel>().ShowP();
    }

    /// <summary>
    /// Fresh, empty observables take the place of the old ones, so the properties no longer hand
    /// out destroyed textures.
    /// </summary>
    protected override void WhenDestroyed()
    {
        BackgroundTexture?.Destroy();
        LogoTexture?.Destroy();
        (backgroundTexture, logoTexture) = (new(), new());
    }

    private static Color ParseOr(string notation, Color fallback) =>
        Color.TryParseHtml(notation, out var color) ? color : fallback;

    private void ShowLogo(Texture2D texture) => Replace(logoTexture, texture, nameof(LogoTexture));

    private void ShowBackground(Texture2D texture) =>
        Replace(backgroundTexture, texture, nameof(BackgroundTexture));

    private void Replace(Texture2DObservable picture, Texture2D texture, string property)
    {
        // A download can finish after the panel is gone; the texture then has no other owner and
        // is released here.
        if (IsDestroyed)
        {
            texture.Destroy();
            return;
        }
        // The old texture must be destroyed before Set, since afterwards Value is the new one.
        picture.Value?.Destroy();
        picture.Set(this, texture, property);
    }

    /// <summary>The device's copies of the company's pictures. The caller owns every texture that it gets.</summary>
    public static class H
    {
        private const string Jpeg = "jpg";
        private const string Png = "png";

        public static bool TryLoadLocalTexture(string assetName, [NotNullWhen(true)] out Texture2D? texture)
        {
            // The JPEG is tried first, and the PNG only if there is no JPEG; with neither file the
            // path is null and the method returns false.
            var path = Array.Find([PathOf(assetName, Jpeg), PathOf(assetName, Png)], File.Exists);
            texture = path is null ? null : Read(path);
            texture?.Name = assetName;
            return texture is not null;
        }

        public static Promise<Texture2D> DownloadAndCacheTexture(string url, string cachingName) =>
            CompanyFiles
                .Download(url)
                .Then(request => CacheTexture(request, cachingName))
                .TapError(failure => PlatformLog.Exception(failure));

        /// <summary>
        /// The texture passes to the caller only on a normal return; if encoding, writing or
        /// deleting fails, it is destroyed and the exception goes on to the promise.
        /// </summary>
        public static Texture2D CacheTexture(WebRequest request, string assetName)
        {
            var texture =
                request.ReadTexture()
                ?? throw new InvalidDataException($"{request} did not answer with a picture.");
            // The slash is kept: an address ending in "/img/logo.png" gives the name "/logo.png".
            texture.Name = request.Url[request.Url.LastIndexOf('/')..];

            // Only an address that ends in ".jpg" is stored as JPEG. One ending in ".jpeg" or
            // ".jpg?v=2" is re-encoded as PNG, so extension and content still agree.
            var isJpeg = request.Url.EndsWith($".{Jpeg}", StringComparison.OrdinalIgnoreCase);
            var path = PathOf(assetName, isJpeg ? Jpeg : Png);
            try
            {
                AtomicFile.WriteBytes(path, isJpeg ? texture.EncodeJpeg() : texture.EncodePng());
                // Or an older copy in the other format might be read in place of this one.
                File.Delete(PathOf(assetName, isJpeg ? Png : Jpeg));
            }
            catch
            {
                texture.Destroy();
                throw;
            }
            PlatformLog.Message($"Caching to : {path}");
            return texture;
        }

        private static string PathOf(string assetName, string extension) =>
            DataFolder.PathOf($"{assetName}.{extension}");

        /// <summary>
        /// A file that cannot be opened or read counts as no picture, so Setup goes on without it;
        /// other exceptions pass through.
        /// </summary>
        private static Texture2D? Read(string path)
        {
            try
            {
                return Texture2D.Decode(File.ReadAllBytes(path));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Warning($"{path} cannot be read: {failure.Message}");
                return null;
            }
        }
    }
}
