"""Chapter 4 (downloadable): the city hospital; delivered as content bundles."""


def build(m):
    return []
