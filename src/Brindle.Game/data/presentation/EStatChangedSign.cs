/*
 * Selects the colour of a change marker through StatChangedData.signData.
 */
namespace Brindle.Data;

public enum EStatChangedSign
{
    Positive,
    Negative,
}
