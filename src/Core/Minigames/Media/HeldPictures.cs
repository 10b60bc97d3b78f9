using Engine.Imaging;

namespace Core.Minigames;

/// <summary>
/// The textures that one view has fetched. Views that joined one download were given the same texture, so it is
/// destroyed when the last of them lets go.
/// </summary>
public sealed class HeldPictures
{
    private static readonly List<Texture> HeldByAnyone = [];

    private readonly List<Texture> held = [];

    static HeldPictures() => ProcessState.OnReset(HeldByAnyone.Clear);

    public void Hold(Texture picture)
    {
        held.Add(picture);
        HeldByAnyone.Add(picture);
    }

    public void ReleaseAll(Texture? except = null)
    {
        if (held.Count == 0)
            return;
        foreach (var picture in held.FindAll(picture => picture != except))
        {
            held.Remove(picture);
            HeldByAnyone.Remove(picture);
            if (!HeldByAnyone.Contains(picture))
                picture.Destroy();
        }
    }
}
