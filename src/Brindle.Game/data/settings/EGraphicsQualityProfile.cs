/*
 * Numbers the graphics choices from 0; GameSettings stores these numbers, so order matters.
 */
namespace Brindle.Data;

public enum EGraphicsQualityProfile
{
    Low,
    Medium,
    High,
}
