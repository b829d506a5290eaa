#!/usr/bin/env bash
# Builds everything and runs every test. Needs only the .NET 10 SDK; packages restore from NuGet.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build Starwick.slnx -c Release -warnaserror
dotnet test tests/Starwick.Tests -c Release --no-build
