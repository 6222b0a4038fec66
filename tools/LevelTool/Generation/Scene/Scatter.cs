namespace Pinworks.LevelTool.Generation.Scene;

/// <summary>The seeded scatter of the skies' clouds, stars, hills and peaks: a Mersenne Twister
/// (MT19937, seeded by key array from the seed's 32-bit words, 53-bit fractions), so a seed gives
/// the skies the layout they have always had.</summary>
public sealed class Scatter
{
    const int N = 624, M = 397;
    readonly uint[] _mt = new uint[N];
    int _i;

    public Scatter(int seed)
    {
        Init(19650218u);
        uint key = (uint)Math.Abs(seed);
        int i = 1, j = 0;
        for (int k = N; k > 0; k--)
        {
            _mt[i] = (_mt[i] ^ ((_mt[i - 1] ^ (_mt[i - 1] >> 30)) * 1664525u)) + key + (uint)j;
            i++; j = 0;
            if (i >= N) { _mt[0] = _mt[N - 1]; i = 1; }
        }
        for (int k = N - 1; k > 0; k--)
        {
            _mt[i] = (_mt[i] ^ ((_mt[i - 1] ^ (_mt[i - 1] >> 30)) * 1566083941u)) - (uint)i;
            i++;
            if (i >= N) { _mt[0] = _mt[N - 1]; i = 1; }
        }
        _mt[0] = 0x80000000u;
    }

    void Init(uint s)
    {
        _mt[0] = s;
        for (int i = 1; i < N; i++) _mt[i] = 1812433253u * (_mt[i - 1] ^ (_mt[i - 1] >> 30)) + (uint)i;
        _i = N;
    }

    uint Next()
    {
        if (_i >= N)
        {
            for (int k = 0; k < N; k++)
            {
                uint y = (_mt[k] & 0x80000000u) | (_mt[(k + 1) % N] & 0x7fffffffu);
                _mt[k] = _mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1) != 0 ? 0x9908b0dfu : 0u);
            }
            _i = 0;
        }
        uint x = _mt[_i++];
        x ^= x >> 11;
        x ^= (x << 7) & 0x9d2c5680u;
        x ^= (x << 15) & 0xefc60000u;
        x ^= x >> 18;
        return x;
    }

    /// <summary>A fraction in [0, 1) with 53 random bits.</summary>
    public double Next01()
    {
        uint a = Next() >> 5, b = Next() >> 6;
        return (a * 67108864.0 + b) * (1.0 / 9007199254740992.0);
    }

    /// <summary>A number between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public double Uniform(double a, double b) => a + (b - a) * Next01();
}
