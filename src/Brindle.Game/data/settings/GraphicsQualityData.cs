namespace Brindle.Data;

/// <summary>What each choice of graphics quality means.</summary>
public sealed class GraphicsQualityData
{
    public required Dictionary<EGraphicsQualityProfile, GraphicsQualityProfileData> data;
}

/// <param name="animationCullingDistance">How near the camera a territory must be for its creatures to move.</param>
/// <param name="renderPipelineAsset">The renderer's settings, as a <see cref="Quality.Level"/>.</param>
public readonly record struct GraphicsQualityProfileData(
    float animationCullingDistance,
    bool postProcessing,
    bool antiAliasing,
    int renderPipelineAsset);
