namespace Nivora.Benchmarks.Fuzz.Answers;

/// <summary>The kinds of answer that the game reads, each with a limit of its own.</summary>
enum AnswerKind
{
    Record,
    Listing,
    ErrorBody,
}
