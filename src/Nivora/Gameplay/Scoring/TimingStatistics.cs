namespace Nivora.Gameplay.Scoring;

/// <summary>The mean and the population standard deviation of timing errors, in seconds.</summary>
readonly record struct TimingStatistics(double Average, double StandardDeviation)
{
    public static TimingStatistics Of(IEnumerable<NoteJudgement> judgements)
    {
        var errors = judgements.Select(judgement => judgement.Error).DefaultIfEmpty().ToList();
        var average = errors.Average();
        return new(average, Math.Sqrt(errors.Average(error => (error - average) * (error - average))));
    }
}
