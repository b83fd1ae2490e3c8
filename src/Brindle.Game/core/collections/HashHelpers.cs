namespace Brindle.Core.DataStructures;

/// <summary>The prime sizes of a dictionary's arrays.</summary>
public static class HashHelpers
{
    public const int HashPrime = 101;
    public const int MaxPrimeArrayLength = 2146435069;

    public static IReadOnlyList<int> primes { get; } =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103,
        1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591, 17519, 21023, 25229,
        30293, 36353, 43627, 52361, 62851, 75431, 90523, 108631, 130363, 156437, 187751, 225307, 270371, 324449,
        389357, 467237, 560689, 672827, 807403, 968897, 1162687, 1395263, 1674319, 2009191, 2411033, 2893249,
        3471899, 4166287, 4999559, 5999471, 7199369,
    ];

    /// <summary>Whether a number has no divisor but itself and 1; here 1 counts as prime.</summary>
    public static bool IsPrime(int candidate)
    {
        if (int.IsEvenInteger(candidate))
            return candidate == 2;
        for (int divisor = 3, limit = (int)Math.Sqrt(candidate); divisor <= limit; divisor += 2)
        {
            if (candidate % divisor == 0)
                return false;
        }

        return true;
    }

    /// <summary>The smallest usable prime size that is at least the given one.</summary>
    public static int GetPrime(int min)
    {
        if (min < 0)
            throw new ArgumentException();
        if (min <= primes[^1])
            return primes.First(prime => prime >= min);
        for (int candidate = min | 1; candidate < int.MaxValue; candidate += 2)
        {
            if (IsPrime(candidate) && (candidate - 1) % HashPrime != 0)
                return candidate;
        }

        return min;
    }

    /// <summary>A prime size about twice as large.</summary>
    public static int ExpandPrime(int oldSize)
    {
        int doubled = 2 * oldSize;
        return (uint)doubled > MaxPrimeArrayLength && oldSize < MaxPrimeArrayLength
            ? MaxPrimeArrayLength
            : GetPrime(doubled);
    }
}
