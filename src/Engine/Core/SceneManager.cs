namespace Emberwild.Engine.Core;

/// <summary>Scene loading as game code sees it.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => Runtime.Current.Scenes.Active;
    /// <summary>True while a load tears the old scene down (its objects may still send their last callbacks).</summary>
    public static bool isUnloadingScene => Runtime.Current.Scenes.Unloading;
    public static void LoadScene(string name) => Runtime.Current.Scenes.RequestLoad(name);
    public static void LoadScene(int buildIndex) => Runtime.Current.Scenes.RequestLoad(buildIndex);
    public static SceneLoadOperation LoadSceneAsync(string name) => Runtime.Current.Scenes.RequestLoadAsync(name);

    /// <summary>Raised for every scene load (the first one included), after Awake and before the first Start.</summary>
    public static event Action<Scene> sceneLoaded
    {
        add => Runtime.Current.Scenes.SceneLoaded += value;
        remove => Runtime.Current.Scenes.SceneLoaded -= value;
    }
}
