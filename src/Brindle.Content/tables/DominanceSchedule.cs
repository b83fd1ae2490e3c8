namespace Brindle.Content.Tables;

/// <summary>How fast the species must grow to keep its dominance.</summary>
public static class DominanceSchedule
{
    public static AssetReference<DominancePenalizationData> Asset { get; } = new("data/dominance", () => new()
    {
        DominanceCheck =
        [
            new(step: 300, easy_value: 500, medium_value: 800, hard_value: 1_200),
            new(step: 500, easy_value: 4_000, medium_value: 8_000, hard_value: 12_000),
            new(step: 700, easy_value: 15_000, medium_value: 30_000, hard_value: 45_000),
            new(step: 900, easy_value: 50_000, medium_value: 90_000, hard_value: 120_000),
            new(step: 1200, easy_value: 130_000, medium_value: 180_000, hard_value: 220_000),
        ],
        DominancePenalization = new()
        {
            [0] = new(steps: 10, penalty: 3),
            [1] = new(steps: 10, penalty: 3),
            [2] = new(steps: 10, penalty: 3),
            [3] = new(steps: 10, penalty: 2),
            [4] = new(steps: 10, penalty: 2),
            [5] = new(steps: 10, penalty: 2),
            [6] = new(steps: 10, penalty: 1),
            [7] = new(steps: 10, penalty: 1),
            [8] = new(steps: 10, penalty: 1),
            [9] = new(steps: 10, penalty: 1),
        },
    });
}
