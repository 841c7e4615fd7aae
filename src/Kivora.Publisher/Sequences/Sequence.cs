using System.Collections;
using System.Globalization;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

/// <summary>
/// A routine that runs the routines it yields to their end, and catches what they throw. Sequences are equal only
/// to themselves.
/// </summary>
public abstract class Sequence : ISequence
{
    private Stack<IEnumerator>? enumerators;

    public Exception? Exception { get; private set; }
    public bool Failed => Exception is not null;
    public bool Done => Failed || enumerators is { Count: 0 };

    /// <summary>The last value of the outermost routine.</summary>
    public object? Current { get; private set; }

    public void Cancel()
    {
        if (!Done)
            OnException(new SequenceCancelException());
    }

    public bool TryContinue()
    {
        if (Exception is not SequenceCancelException)
            return false;
        Exception = null;
        return true;
    }

    public IEnumerator Wait()
    {
        while (!Done)
            yield return null;
    }

    public void Reset() => enumerators = null;

    /// <summary>One step. False only if the sequence was done before it.</summary>
    public virtual bool MoveNext()
    {
        if (Done)
            return false;
        try
        {
            Step(enumerators ??= new([Enumerator()]));
        }
        catch (Exception failure)
        {
            // An iterator that has thrown counts as ended, so the next step removes it and its parent resumes.
            OnException(failure);
        }
        return true;
    }

    /// <summary>The outermost routine.</summary>
    protected abstract IEnumerator Enumerator();

    protected virtual void OnException(Exception exception) => Exception = exception;

    private void Step(Stack<IEnumerator> stack)
    {
        var top = stack.Peek();
        if (top is null || !top.MoveNext())
        {
            stack.Pop();
            if (top is ISequence { Exception: { } failure })
                OnException(failure);
            return;
        }

        // The untyped value: a typed sequence's own would throw its failure, and so report it twice.
        var value = top is Sequence inner ? inner.Current : top.Current;
        if (stack.Count == 1)
            Current = value;
        // What a nested sequence yields, it runs itself.
        if (top is Sequence)
            return;
        if (value is IEnumerator routine)
            stack.Push(routine);
        else if (value is Kivora.Engine.Wait wait)
            stack.Push(new YieldInstructionSequence(wait));
    }
}

/// <summary>A sequence with a typed value.</summary>
public abstract class Sequence<T> : Sequence, IEnumerator<T>
{
    /// <summary>Throws the sequence's failure, if it has one.</summary>
    public new T Current
    {
        get
        {
            CheckException();
            return base.Current switch
            {
                T value => value,
                null => default!,
                var other => (T)Convert.ChangeType(other, typeof(T), CultureInfo.InstalledUICulture),
            };
        }
    }

    public void CheckException()
    {
        if (Exception is not null)
            throw Exception;
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => Reset();

    protected abstract IEnumerator<T> EnumeratorT();

    protected sealed override IEnumerator Enumerator() => EnumeratorT();
}
