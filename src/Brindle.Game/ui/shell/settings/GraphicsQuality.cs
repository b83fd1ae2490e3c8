namespace Brindle.UI.Shell;

public static class GraphicsQuality
{
    /// <summary>Puts the stored choice into force, for the renderer and for every camera that follows it.</summary>
    public static void ApplyChosen()
    {
        GraphicsQualityProfileData profile = ApplyRenderPipeline();
        foreach (PostProcessingCamera marker in Scenes.FindAll<PostProcessingCamera>())
        {
            Camera camera = marker.Object.Get<Camera>();
            (camera.PostProcessing, camera.Antialiasing) = (profile.postProcessing, profile.antiAliasing);
        }
    }

    /// <summary>Puts only the renderer's part of the stored choice into force; the cameras keep their own.</summary>
    public static GraphicsQualityProfileData ApplyRenderPipeline()
    {
        GraphicsQualityProfileData profile =
            UniqueAssetData.Default.RequireAsset<GraphicsQualityData>().data[GameSettings.GraphicsQuality];
        Quality.Level = profile.renderPipelineAsset;
        return profile;
    }
}
