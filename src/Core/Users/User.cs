/*
 * Wraps the data of one logged-in user and passes its properties on read-only, fetching each from
 * the wrapped object when asked. It also derives a salted hash of the user's id and name.
 */
using System.Security.Cryptography;
using System.Text;
using Core.Backend.Api.Model;

namespace Core;

/// <summary>A logged-in user. The static members tell who that is now.</summary>
public sealed partial class User(UserInfo info) : IUserInfo
{
    // The hash names stored data, so this must never change.
    private const string DefaultSalt = "Kaffeehäuschen-Dunmarrows";

    private readonly UserInfo info = info;

    int IUserInfo.Id => info.Id;
    public string Username => info.Username;
    public string FirstName => info.FirstName;
    public string LastName => info.LastName;
    public string Department => info.Department;
    public string Position => info.Position;
    public string Email => info.Email;
    public int Level => info.Level;
    public string Locale => info.Locale;
    public bool IsAnonymous => info.IsAnonymous;
    public string AvatarImageUrl => info.AvatarImageUrl;
    public IEnumerable<string> RequiredOnboardingSteps => info.RequiredOnboardingSteps;

    /// <summary>
    /// Computed on first use and then kept by this instance. Salt, id and name are joined without
    /// separators, so their order, the UTF-8 encoding and the upper-case hex form all shape the
    /// result. The default salt steps in only when the deployment's is null.
    /// </summary>
    private string OwnHash =>
        field ??= Convert.ToHexString(
            SHA256.HashData(
                Encoding.UTF8.GetBytes(
                    FormattableString.Invariant(
                        $"{Deployment.Current.UserHashSalt ?? DefaultSalt}{info.Id}{Username}"
                    )
                )
            )
        );
}
