using System.Threading.Tasks;
using Engine.Imaging;

namespace Engine.Web;

/// <summary>
/// Reads a fetched picture through in the background without making a texture of it, for a check that only needs
/// to know that the picture can be shown later.
/// </summary>
public sealed class PictureCheck : Transfer
{
    public PictureCheck(byte[] file) =>
        Begin(_ =>
        {
            ImageFiles.Verify(file);
            return Task.FromResult<Action>(() => IsReadable = true);
        });

    /// <summary>False until it is done, and, with a warning, when the file is no image or is damaged.</summary>
    public bool IsReadable { get; private set; }

    private protected override float TimeLimit => 0;

    private protected override void Fail(string reason) => ImageFiles.Refuse(reason);
}
