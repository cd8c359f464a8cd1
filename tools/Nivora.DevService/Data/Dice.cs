using System.Security.Cryptography;
using System.Text;

namespace Nivora.DevService.Data;

/// <summary>Random numbers that follow from a name, so that the sample data is the same at every start.</summary>
sealed class Dice(string name) : Random(BitConverter.ToInt32(Hash(name)))
{
    /// <summary>An id in the service's form: 24 hexadecimal digits.</summary>
    public static string IdOf(string name) => Convert.ToHexStringLower(Hash(name)[..12]);

    public double Between(double low, double high) => low + (high - low) * NextDouble();

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    static byte[] Hash(string name) => SHA256.HashData(Encoding.UTF8.GetBytes(name));
}
