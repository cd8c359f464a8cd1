/*
 * Decodes mutated copies of the sound files that the repository's audio tests use.
 */
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Engine.Audio.Decoding;

namespace Nivora.Benchmarks.Fuzz.Targets;

sealed class SoundTarget() : FuzzTarget("sound", 9_000)
{
    readonly byte[][] samples =
    [
        .. Directory.GetFiles(Path.Join(TestHost.Repository, "tests/Nivora.Tests/Audio/Files")).Order().Select(File.ReadAllBytes),
    ];

    protected override void Feed(Random random)
    {
        var file = random.MutateBytes(random.Pick<byte[]>(samples));
        // Ogg pages carry checksums: without sealing, damage would mostly stop at the container
        // and not reach the codec.
        if (!random.OneIn(5))
            ContainerMutator.SealOggPages(file);
        UnlessRefused(() => AudioDecoder.Decode("sound", Keep(file)));
    }
}
