namespace Brindle.Content.Tables;

/// <summary>How fast the species must grow to keep its dominance.</summary>
/// <remarks>Tuned with ./dev balance. No minimum may pass 250,000, since a poor island holds little more.</remarks>
public static class DominanceSchedule
{
    public static AssetReference<DominancePenalizationData> Asset { get; } = new("data/dominance", () => new()
    {
        DominanceCheck =
        [
            new(step: 300, easy_value: 400, medium_value: 3_000, hard_value: 20_000),
            new(step: 450, easy_value: 1_500, medium_value: 50_000, hard_value: 130_000),
            new(step: 600, easy_value: 5_000, medium_value: 200_000, hard_value: 250_000),
            new(step: 800, easy_value: 20_000, medium_value: 250_000, hard_value: 250_000),
            new(step: 1100, easy_value: 130_000, medium_value: 250_000, hard_value: 250_000),
        ],

        // By tenths of the minimum reached: a near miss costs little, and falling far behind is what ends a match.
        DominancePenalization = new()
        {
            [0] = new(steps: 10, penalty: 6),
            [1] = new(steps: 10, penalty: 6),
            [2] = new(steps: 10, penalty: 6),
            [3] = new(steps: 10, penalty: 5),
            [4] = new(steps: 10, penalty: 5),
            [5] = new(steps: 10, penalty: 4),
            [6] = new(steps: 10, penalty: 3),
            [7] = new(steps: 10, penalty: 2),
            [8] = new(steps: 10, penalty: 1),
            [9] = new(steps: 10, penalty: 1),
        },
    });
}
