using Core;

/// <summary>Forgets the remembered login and loads the third scene. It suits only a build whose login is that scene.</summary>
public sealed class LogOutButton : Component
{
    private const int LoginSceneIndex = 2;

    public void LogOutClicked()
    {
        User.AccessTokenCache.Clear();
        Stage.Load(LoginSceneIndex);
    }
}
