namespace Townwatch.App;

/// <summary>Places one instance of a stored template under itself when it starts.</summary>
public sealed class SceneObjSpawner(string templateName) : Component
{
    protected override void OnStart() => Place().Forget();

    async Task Place() => (await AssetManager.instance.LoadSceneObj(templateName)).Instantiate(Object);
}
