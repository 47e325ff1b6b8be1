namespace BeanToBite.Platform;

/// <summary>
/// The numbers that a scene file may give a field: each of a pair, a place, a span or a list. Outside them a value would hang
/// the step, black out the picture or deafen, so the check names it with its line before anyone plays.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BetweenAttribute(float low, float high) : Attribute
{
    public float Low => low;

    public float High => high;

    /// <summary>The value, once each number that it holds is in range; the first that is not is named as the file wrote it.</summary>
    public Node Checked(string key, Node value)
    {
        switch (value)
        {
            case Scalar number when number.Number < low || number.Number > high:
                throw number.Fault(FormattableString.Invariant($"{key} must be from {low} to {high}, not {number.Text}"));
            case Sequence list:
                foreach (var item in list.Entries)
                    Checked(key, item);
                break;
        }

        return value;
    }
}
