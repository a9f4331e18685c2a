using DataCenter;

namespace Grimhold;

/// <summary>What the page manager hands the pay prompt: the price, the question and what a paid confirm does.</summary>
public interface IPayPromptPage
{
    void SetPrompt(CommonDataType currency, int price, string content, Action confirm);
}
