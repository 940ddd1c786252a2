using Tovrask.Content.UI;
using Tovrask.Core.Loading;
using Tovrask.Core.Scenes;

namespace Tovrask.Content.Project;

/// <summary>The first scene: it puts up the loading view, which stays for later loads, and asks for the first level.</summary>
public static class BootScene
{
    public static void Build(SceneObject root)
    {
        var loading = root.AddChild("Loading");
        var view = LoadingView.AddTo(loading);
        loading.Add(new SceneSurvivor());
        loading.Add(new SceneLoadingUI { View = view });
        loading.Add(new AddressableLoadingScreenView { View = view });

        root.AddChild("BootManager").Add(new BootManager());
    }
}
