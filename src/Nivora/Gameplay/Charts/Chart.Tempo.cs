namespace Nivora.Gameplay.Charts;

public sealed partial class Chart
{
    /// <summary>The chart time of a tick, in seconds. The first tempo holds from tick 0, whatever tick it names.</summary>
    public float ConvertToTime(float tick)
    {
        var tempos = Model.TempoList;
        double seconds = 0, reached = 0;
        var i = 0;
        for (; i + 1 < tempos.Count && tempos[i + 1].Tick < tick; i++)
        {
            seconds += (tempos[i + 1].Tick - reached) * 1e-6 * tempos[i].Value / Model.TimeBase;
            reached = tempos[i + 1].Tick;
        }
        return (float)(seconds + (tick - reached) * 1e-6 * tempos[i].Value / Model.TimeBase);
    }

    /// <summary>The tick nearest to a chart time: the inverse of <see cref="ConvertToTime"/>, the first tempo holding from tick 0 here too.</summary>
    public int ConvertToTick(float time)
    {
        var tempos = Model.TempoList;
        double seconds = 0, reached = 0;
        var i = 0;
        for (; i + 1 < tempos.Count; i++)
        {
            var nextChange = seconds + (tempos[i + 1].Tick - reached) / Model.TimeBase * tempos[i].Value * 1e-6;
            if (time <= nextChange)
                break;

            (seconds, reached) = (nextChange, tempos[i + 1].Tick);
        }
        return (int)Math.Round(reached + (time - seconds) / tempos[i].Value * 1e6 * Model.TimeBase);
    }
}
